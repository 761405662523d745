#!/usr/bin/env bash
# Renders the menu, each popup and run frames at every supported window shape, each with its
# widget dump (--ui-dump), and checks them with tools/contrast.py: every label's contrast against
# the pixels around its letters, text size, widgets leaving the window and texts overlapping.
# Prints a line per label and exits 1 when a goal is missed.
#
# usage: tools/contrast.sh [OUTDIR] [NAME...]   (default out/contrast; names pick shots, e.g. "menu pause")
#   SIZES="800x600 2560x1080" tools/contrast.sh   renders only those sizes
# Needs xvfb-run (xvfb, xauth), Mesa's libgl1-mesa-dri, sqlite3, python3 and ImageMagick.
set -euo pipefail
{
cd "$(dirname "$0")/.."
out=${1:-out/contrast}
[ $# -gt 0 ] && shift
wanted=" $* "
sizes=${SIZES:-"800x600 1024x768 1280x720 1920x1080 2560x1080 720x1280"}
mkdir -p "$out"
# shellcheck source=tools/render-kit.sh
. tools/render-kit.sh

shots=()
# shot NAME SCENE FRAMES SIZES STORE-PAIRS [game options...]; the input file is read from standard input.
shot() {
  local name=$1 scene=$2 frames=$3 at=$4 pairs=$5; shift 5
  local input; input=$(cat)
  if [ "$wanted" != "  " ] && [[ "$wanted" != *" $name "* ]]; then return; fi
  for size in $at; do
    local data="$work/$name-$size" png="$out/$name-$size.png"
    mkdir -p "$data"
    printf '%s\n' "$input" > "$data/input.txt"
    # shellcheck disable=SC2086
    store_with "$data" $pairs
    if xvfb-run -a -s "-screen 0 ${size}x24" dotnet "$dll" --scene "$scene" --seed 1 --data-dir "$data" --size "$size" \
        --frames "$frames" --screenshot "$png" --ui-dump "${png%.png}.json" --input "$data/input.txt" "$@" >"$data/out.log" 2>&1; then
      shots+=("$png")
    else
      echo "FAILED to render $name at $size (log: $out/$name-$size.log)" >&2
      cp "$data/out.log" "$out/$name-$size.log"
      exit 1
    fi
  done
}

menu="GDRPEnable=1 ConsentValue=2"
run="FirstRunLessonDone=1"
shot privacy MainMenu 90 "$sizes" "" </dev/null
shot menu MainMenu 90 "$sizes" "$menu" </dev/null
for popup in Missions Daily FreeCoins Shop Characters Settings TopRun; do
  shot "popup-${popup,,}" MainMenu 180 "$sizes" "$menu" <<<"1.2 click Canvas/HUD/${popup}Button"
done
shot popup-comfort MainMenu 210 "$sizes" "$menu TextSize=150" <<<"1.2 click Canvas/HUD/SettingsButton
1.8 click Canvas/SettingsPopup/Panel/Body/Controls/ComfortButton"
shot popup-quit MainMenu 180 "$sizes" "$menu" <<<"1.2 key Escape"
shot rewards Home 120 "$sizes" "$menu" </dev/null
# The rewards screen itself, its sign-in popup closed.
shot rewards-screen Home 150 "$sizes" "$menu" <<<"1.2 click AdMore/签到/Window/Body/Close"
shot run GamePlay 640 "$sizes" "$run" </dev/null
shot pause GamePlay 640 "$sizes" "$run" <<<"10.4 click GamePlayUI/pauseButton"
shot gameover GamePlay 1400 "$sizes" "$run GameSpeed=85" </dev/null
# Later stretches of track (the light changes as the run goes on), where the steering arrows must still read.
shot run-later GamePlay 1700 "1280x720" "$run" --autopilot </dev/null
shot run-latest GamePlay 2650 "1280x720" "$run" --autopilot </dev/null

python3 tools/contrast.py "${shots[@]}"
}
