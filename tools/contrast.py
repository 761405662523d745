#!/usr/bin/env python3
"""Checks rendered frames against the readability goals.

usage: contrast.py SHOT.png [SHOT.png ...]   (each with SHOT.json beside it, from --ui-dump)

For every text in front (drawn after the last full-screen dim, so not behind a popup) it prints
the contrast ratio (WCAG 2.x relative luminance) of the text's own colour against the pixels
right around its strokes (what the eye sees next to each glyph: a fill, an outline or a shadow),
and the drawn size. It reports texts under 14 px, texts the frame does not show, any widget
that leaves the window and any text that overlaps another text or lies partly under a later
opaque widget (a text wholly under one is hidden, and left out). Goals: 4.5:1 for labels and numbers, 3:1 for titles (a text with a drop-shadow twin).
Exits 1 when any goal is missed. Needs ImageMagick's convert.
"""
import json
import subprocess
import sys

MIN_PX = 14.0
LABEL_GOAL = 4.5
TITLE_GOAL = 3.0
SLACK = 2.0  # pixels of rounding a rectangle may stray by


def pixels(png):
    ppm = subprocess.run(["convert", png, "-depth", "8", "ppm:-"], check=True, capture_output=True).stdout
    parts = ppm.split(maxsplit=4)
    w, h = int(parts[1]), int(parts[2])
    return w, h, parts[4][-w * h * 3:]


def channel(c):
    c /= 255.0
    return c / 12.92 if c <= 0.04045 else ((c + 0.055) / 1.055) ** 2.4


def luminance(r, g, b):
    return 0.2126 * channel(r) + 0.7152 * channel(g) + 0.0722 * channel(b)


def ratio(a, b):
    hi, lo = max(a, b), min(a, b)
    return (hi + 0.05) / (lo + 0.05)


def hex_rgb(text):
    return int(text[1:3], 16), int(text[3:5], 16), int(text[5:7], 16)


def box(w):
    return w["x"], w["y"], w["x"] + w["w"], w["y"] + w["h"]


def overlap(a, b):
    ax0, ay0, ax1, ay1 = a
    bx0, by0, bx1, by1 = b
    return min(ax1, bx1) - max(ax0, bx0) > SLACK and min(ay1, by1) - max(ay0, by0) > SLACK


def inside(a, b):
    return a[0] >= b[0] - SLACK and a[1] >= b[1] - SLACK and a[2] <= b[2] + SLACK and a[3] <= b[3] + SLACK


def hidden(text, later):
    """A text wholly under a later opaque widget (the off face of a switch that is on) is not shown."""
    ink = box(text["ink"])
    return any(g["kind"] == "image" and g.get("opacity", 0) >= 0.5 and not related(text, g) and inside(ink, box(g)) for g in later)


def related(a, b):
    return a["path"].startswith(b["path"] + "/") or b["path"].startswith(a["path"] + "/")


def siblings(a, b):
    """Parts of one drawing (a crossed-out word, say) may lie over each other."""
    return a["path"].rsplit("/", 1)[0] == b["path"].rsplit("/", 1)[0]


def measure(img, w, h, text):
    """The text's contrast against the pixels around its strokes, or None when no stroke is seen."""
    x0, y0, x1, y1 = box(text["ink"])
    x0, y0 = max(0, int(x0) - 2), max(0, int(y0) - 2)
    x1, y1 = min(w, int(x1) + 3), min(h, int(y1) + 3)
    if x1 <= x0 or y1 <= y0:
        return None
    tr, tg, tb = hex_rgb(text["color"])
    glyph = set()
    for y in range(y0, y1):
        row = y * w
        for x in range(x0, x1):
            i = (row + x) * 3
            if abs(img[i] - tr) + abs(img[i + 1] - tg) + abs(img[i + 2] - tb) <= 36:
                glyph.add((x, y))
    area = (x1 - x0) * (y1 - y0)
    if len(glyph) < max(4, area * 0.01):
        return None
    reach = max(2, round(text["fontPx"] * 0.06))
    around = []
    seen = set()
    for (x, y) in glyph:
        for dx, dy in ((reach, 0), (-reach, 0), (0, reach), (0, -reach)):
            p = (x + dx, y + dy)
            if p in glyph or p in seen or not (0 <= p[0] < w and 0 <= p[1] < h):
                continue
            seen.add(p)
            i = (p[1] * w + p[0]) * 3
            around.append(luminance(img[i], img[i + 1], img[i + 2]))
    if not around:
        return None
    around.sort()
    own = luminance(tr, tg, tb)
    # The median neighbour: anti-aliased edges and the odd stray pixel do not decide it.
    return ratio(own, around[len(around) // 2])


def check(png):
    w, h, img = pixels(png)
    with open(png[:-4] + ".json", encoding="utf-8") as f:
        widgets = json.load(f)
    front = 0
    for i, g in enumerate(widgets):
        x0, y0, x1, y1 = box(g)
        if g["kind"] == "image" and g.get("opacity", 0) >= 0.5 and x0 <= 0 and y0 <= 0 and x1 >= w and y1 >= h:
            front = i + 1
    shown = widgets[front:]
    texts = [t for i, t in enumerate(shown) if t["kind"] == "text" and t["text"].strip() and not hidden(t, shown[i + 1:])]
    twins = {t["path"].rsplit("/", 1)[0] for t in texts if t["path"].endswith("/Face")}
    failures = []
    rows = []
    for g in shown:
        x0, y0, x1, y1 = box(g["ink"] if g["kind"] == "text" else g)
        if x0 < -SLACK or y0 < -SLACK or x1 > w + SLACK or y1 > h + SLACK:
            failures.append(f"{g['path']}: leaves the {w}x{h} window ({x0:.0f},{y0:.0f})-({x1:.0f},{y1:.0f})")
    for t in texts:
        if t["path"] in twins:
            continue  # a title's drop shadow: its face is measured
        title = t["path"].endswith("/Face") and t["path"].rsplit("/", 1)[0] in twins
        goal = TITLE_GOAL if title else LABEL_GOAL
        label = t["text"].replace("\n", " ")[:28]
        if t.get("opacity", 1) < 1:
            rows.append((t["path"], label, t["fontPx"], None, goal))
            failures.append(f"{t['path']} \"{label}\": translucent text ({t['opacity']})")
            continue
        r = measure(img, w, h, t)
        if r is None:
            rows.append((t["path"], label, t["fontPx"], None, goal))
            failures.append(f"{t['path']} \"{label}\": not seen on the frame")
            continue
        rows.append((t["path"], label, t["fontPx"], r, goal))
        if r < goal:
            failures.append(f"{t['path']} \"{label}\": contrast {r:.2f}:1, goal {goal}:1")
        if t["fontPx"] < MIN_PX - 0.05:
            failures.append(f"{t['path']} \"{label}\": {t['fontPx']} px, under {MIN_PX:.0f} px")
    for i, a in enumerate(texts):
        ink = box(a["ink"])
        for b in texts[i + 1:]:
            if not related(a, b) and a["path"] not in twins and b["path"] not in twins and overlap(ink, box(b["ink"])):
                failures.append(f"{a['path']} \"{a['text'][:20]}\" overlaps {b['path']} \"{b['text'][:20]}\"")
        later = shown[shown.index(a) + 1:]
        for g in later:
            if g["kind"] == "image" and g.get("opacity", 0) >= 0.5 and not related(a, g) and not siblings(a, g) and overlap(ink, box(g)):
                failures.append(f"{a['path']} \"{a['text'][:20]}\" lies under {g['path']}")
                break
    return rows, failures


def main(shots):
    failed = 0
    for png in shots:
        rows, failures = check(png)
        print(f"== {png}")
        for path, label, px, r, goal in rows:
            shown = "  n/a " if r is None else f"{r:6.2f}"
            mark = "ok" if r is not None and r >= goal and px >= MIN_PX - 0.05 else "MISS"
            print(f"  {shown} :1 (goal {goal})  {px:5.1f} px  {mark:4}  {label}  [{path}]")
        for f in failures:
            print(f"  FAIL {f}")
        failed += len(failures)
    print(f"{len(shots)} frames, {failed} misses")
    return 1 if failed else 0


if __name__ == "__main__":
    if len(sys.argv) < 2:
        print(__doc__.strip().splitlines()[2], file=sys.stderr)
        sys.exit(2)
    sys.exit(main(sys.argv[1:]))
