#!/usr/bin/env bash
# Renders the gallery: PNGs of the menu, each popup and the moments of a run, each from a seeded
# run, a fresh store and an input file, so the same code gives the same pictures on every machine.
#
# usage: tools/gallery.sh OUTDIR [NAME...]    (names pick shots, e.g. "menu death-1"; default all)
#
# Each shot starts the game in a window under Xvfb with --frames N (frames of exactly 1/60 s) and
# --input FILE. A run's times: the count-down ends at 9.27 s; the runner covers about 49.6 units
# a second from z = 0; the first gate stands at z = 280, the next segment's hurdle variant at
# z = 360 and the first corner at z = 530. Needs xvfb-run (xvfb, xauth), Mesa's libgl1-mesa-dri and sqlite3.
set -euo pipefail
cd "$(dirname "$0")/.."

[ $# -ge 1 ] || { echo "usage: $0 OUTDIR [NAME...]" >&2; exit 2; }
out=$1; shift
wanted=" $* "
mkdir -p "$out"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
dotnet build src/Desktop -c Release -v q -nologo >/dev/null
# A copy, so that a build made while the gallery renders does not change the pictures half-way.
cp -r src/Desktop/bin/Release/net10.0 "$work/bin"
dll=$work/bin/Quorvale.dll

# shot NAME SCENE FRAMES SEED [game options...]; the input file is read from standard input.
shot() {
  local name=$1 scene=$2 frames=$3 seed=$4; shift 4
  if [ "$wanted" != "  " ] && [[ "$wanted" != *" $name "* ]]; then cat >/dev/null; return; fi
  local data="$work/$name"
  mkdir -p "$data"
  cat > "$data/input.txt"
  # Run shots skip the first run's lesson (it slows game time); shots named lesson-* keep it.
  if [ "$scene" = GamePlay ] && [[ "$name" != lesson-* ]]; then
    sqlite3 "$data/settings.db" "CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL,
      int_value INTEGER, real_value REAL, text_value TEXT); INSERT INTO settings VALUES ('FirstRunLessonDone', 1, 1, NULL, NULL);"
  fi
  if xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$dll" --scene "$scene" --seed "$seed" --data-dir "$data" \
      --frames "$frames" --screenshot "$out/$name.png" --input "$data/input.txt" "$@" >"$data/out.log" 2>&1; then
    echo "$out/$name.png"
  else
    echo "FAILED: $name (log: $data/out.log)" >&2
    cp "$data/out.log" "$out/$name.log"
  fi
}

# The start scene's splash, then the data-protection popup a fresh store meets on the menu.
shot splash Start 3 1 </dev/null
shot privacy MainMenu 90 1 </dev/null

# The menu and its popups, once the data-protection popup is accepted.
consent="0.5 click GDPRPopup/Panel/Panel/Body/AcceptButton
0.8 click GDPRPopup/Panel/Panel/Body/OkButton"
shot menu MainMenu 90 1 <<<"$consent"
for popup in Missions Daily FreeCoins Shop Characters Settings TopRun; do
  shot "popup-${popup,,}" MainMenu 120 1 <<<"$consent
1.2 click HUD/${popup}Button"
done
shot popup-quit MainMenu 120 1 <<<"$consent
1.2 key Escape"

# A run from the count-down on. Without input the runner runs straight into the first gate.
shot intro GamePlay 240 1 </dev/null
shot countdown GamePlay 480 1 </dev/null
shot straight GamePlay 640 1 </dev/null
shot pause GamePlay 640 1 <<<"10.4 click GamePlayUI/pauseButton"
shot gate GamePlay 855 1 </dev/null
# The first death (the gate at z = 280, frame 893) in three frames: 0.1, 0.4 and 0.9 s after the hit.
shot death-1 GamePlay 899 1 </dev/null
shot death-2 GamePlay 917 1 </dev/null
shot death-3 GamePlay 947 1 </dev/null
shot offer GamePlay 1000 1 </dev/null
shot gameover GamePlay 1260 1 </dev/null

# The hurdle variants at z = 360, seen from 25 units before them; the seed picks the variant.
shot variant-gate GamePlay 962 3 --autopilot </dev/null
shot variant-log GamePlay 962 12 --autopilot </dev/null
shot variant-gate-log GamePlay 962 1 --autopilot </dev/null
shot variant-split GamePlay 962 2 --autopilot </dev/null
# The block of the gate-and-log variant, 45 units behind its gate.
shot variant-gate-log-2 GamePlay 1020 1 --autopilot </dev/null

# The first corner (a right turn at z = 530): three seconds and one second away, and taken.
shot corner-3s GamePlay 1020 1 --autopilot </dev/null
shot corner-1s GamePlay 1140 1 --autopilot </dev/null
shot corner-turn GamePlay 1205 1 --autopilot </dev/null
# The same corner missed: slide the gate, slide and jump the variant, swipe no turn, run off the end.
missed="14.6 swipe down
16.2 swipe down
17.1 swipe up"
shot corner-missed GamePlay 1192 1 <<<"$missed"
shot corner-fall-1 GamePlay 1206 1 <<<"$missed"
shot corner-fall-2 GamePlay 1214 1 <<<"$missed"
shot corner-fall-3 GamePlay 1240 1 <<<"$missed"

# A turn swiped before the corner: the run screen's arrow while it is pending, and once it is taken.
shot turn-pending GamePlay 1150 1 <<<"$missed
18.7 key Right"
shot turn-taken GamePlay 1300 1 <<<"$missed
18.7 key Right"

# The train yard after the corners: trains, a tipped wagon, a one-lane barricade.
shot yard GamePlay 1790 1 --autopilot </dev/null
shot yard-2 GamePlay 1840 1 --autopilot </dev/null

# The publisher's overlay scene (a blank scene until the overlay is built).
shot home Home 120 1 </dev/null
