#!/usr/bin/env bash
# Gold images: the menu and one fixed frame of a seeded run, rendered in a window under Xvfb and
# compared with the pictures kept in .ci/gold/ within a tolerance.
#
# usage: tools/gold-images.sh check [OUTDIR]   render, compare, exit 1 when a picture is off
#        tools/gold-images.sh renew            render and keep the new pictures as the gold ones
#
# Whoever changes the look on purpose runs "renew", looks at the new .ci/gold/*.png and commits
# them with the change. The tolerance lets a pixel differ by FUZZ (colour distance) without
# counting, and the check fails when more than MAX_PERCENT of the pixels count: enough for
# rounding between Mesa builds, far too little for a missing object, a wrong colour or a moved HUD.
# Needs xvfb-run (xvfb, xauth), Mesa's libgl1-mesa-dri, sqlite3 and ImageMagick.
set -euo pipefail
{
cd "$(dirname "$0")/.."

mode=${1:-}
[ "$mode" = check ] || [ "$mode" = renew ] || { echo "usage: $0 check [OUTDIR] | renew" >&2; exit 2; }
out=${2:-out/gold}
gold=.ci/gold
fuzz=${GOLD_FUZZ:-6%}
max_percent=${GOLD_MAX_PERCENT:-0.5}
mkdir -p "$out" "$gold"
# shellcheck source=tools/render-kit.sh
. tools/render-kit.sh

# render NAME SCENE FRAMES: a fresh store past the privacy questions and the first run's lesson, seed 1.
render() {
  local name=$1 scene=$2 frames=$3 data="$work/$1"
  mkdir -p "$data"
  store_with "$data" GDRPEnable=1 ConsentValue=2 FirstRunLessonDone=1
  xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$dll" --scene "$scene" --seed 1 --data-dir "$data" \
    --size 1280x720 --frames "$frames" --screenshot "$out/$name.png" >"$data/out.log" 2>&1 \
    || { echo "gold image $name: the game failed to render"; cat "$data/out.log"; exit 1; }
}

# The menu after a second and a half; the run 12 s in (the count-down ends at 9.27 s).
shots=("menu MainMenu 90" "run GamePlay 720")
for shot in "${shots[@]}"; do
  # shellcheck disable=SC2086
  render $shot
done

failed=0
for shot in "${shots[@]}"; do
  name=${shot%% *}
  if [ "$mode" = renew ]; then
    cp "$out/$name.png" "$gold/$name.png"
    echo "renewed $gold/$name.png"
    continue
  fi
  [ -f "$gold/$name.png" ] || { echo "gold image $name: no $gold/$name.png (run: $0 renew)"; failed=1; continue; }
  size=$(identify -format '%wx%h' "$out/$name.png")
  [ "$size" = "$(identify -format '%wx%h' "$gold/$name.png")" ] \
    || { echo "gold image $name: $size, the gold one is $(identify -format '%wx%h' "$gold/$name.png")"; failed=1; continue; }
  # compare exits 1 when the pictures differ at all; the count of differing pixels decides here.
  differing=$(compare -metric AE -fuzz "$fuzz" "$gold/$name.png" "$out/$name.png" "$out/$name-diff.png" 2>&1 >/dev/null || true)
  differing=${differing%% *}
  total=$(( ${size%x*} * ${size#*x} ))
  percent=$(awk -v d="$differing" -v t="$total" 'BEGIN { printf "%.3f", 100 * d / t }')
  if awk -v p="$percent" -v m="$max_percent" 'BEGIN { exit !(p > m) }'; then
    echo "gold image $name: $percent % of the pixels differ (at most $max_percent %): see $out/$name.png and $out/$name-diff.png"
    failed=1
  else
    echo "gold image $name: $percent % of the pixels differ (at most $max_percent %)"
  fi
done
exit $failed
}
