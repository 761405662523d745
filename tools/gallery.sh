#!/usr/bin/env bash
# Renders the gallery: PNGs of the menu, each popup and the moments of a run, each from a seeded
# run, a fresh store and an input file, so the same code gives the same pictures on every machine.
#
# usage: tools/gallery.sh OUTDIR [NAME...]    (names pick shots, e.g. "menu death-1"; default all)
#
# Each shot starts the game in a window under Xvfb with --frames N (frames of exactly 1/60 s) and
# --input FILE. A run's times: the count-down ends at 9.27 s; the runner covers about 49.6 units
# a second from z = 0; the first gate stands at z = 280, the next segment's hurdle variant at
# z = 360 and the first corner at z = 530. Needs xvfb-run (xvfb, xauth) and Mesa's libgl1-mesa-dri.
set -euo pipefail
cd "$(dirname "$0")/.."

[ $# -ge 1 ] || { echo "usage: $0 OUTDIR [NAME...]" >&2; exit 2; }
out=$1; shift
wanted=" $* "
mkdir -p "$out"
dotnet build src/Desktop -c Release -v q -nologo >/dev/null
dll=src/Desktop/bin/Release/net10.0/Quorvale.dll
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# shot NAME SCENE FRAMES SEED [game options...]; the input file is read from standard input.
shot() {
  local name=$1 scene=$2 frames=$3 seed=$4; shift 4
  if [ "$wanted" != "  " ] && [[ "$wanted" != *" $name "* ]]; then cat >/dev/null; return; fi
  local data="$work/$name"
  mkdir -p "$data"
  cat > "$data/input.txt"
  if xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$dll" --scene "$scene" --seed "$seed" --data-dir "$data" \
      --frames "$frames" --screenshot "$out/$name.png" --input "$data/input.txt" "$@" >"$data/out.log" 2>&1; then
    echo "$out/$name.png"
  else
    echo "FAILED: $name (log: $data/out.log)" >&2
    cp "$data/out.log" "$out/$name.log"
  fi
}

# The start scene: splash, then the privacy popup of a fresh store.
shot splash Start 30 1 </dev/null
shot privacy Start 300 1 </dev/null

# The menu and its popups (a fresh store; the menu's own consent step is accepted first where it shows).
shot menu MainMenu 90 1 </dev/null
for popup in Missions Daily FreeCoins Shop Characters Settings TopRun; do
  shot "popup-${popup,,}" MainMenu 120 1 <<<"1.0 click HUD/${popup}Button"
done
shot popup-quit MainMenu 120 1 <<<"1.0 key Escape"

# A run from the count-down on. Without input the runner runs straight into the first gate.
shot intro GamePlay 240 1 </dev/null
shot countdown GamePlay 480 1 </dev/null
shot straight GamePlay 640 1 </dev/null
shot pause GamePlay 640 1 <<<"10.4 click GamePlayUI/pauseButton"
shot gate GamePlay 855 1 </dev/null
# The first death (the gate at z = 280, frame 893) in three frames: the hit, the fall, the settled view.
shot death-1 GamePlay 895 1 </dev/null
shot death-2 GamePlay 910 1 </dev/null
shot death-3 GamePlay 935 1 </dev/null
shot offer GamePlay 1000 1 </dev/null
shot gameover GamePlay 1260 1 </dev/null

# The hurdle variants at z = 360, seen from 25 units before them; the seed picks the variant.
shot variant-gate GamePlay 962 3 --autopilot </dev/null
shot variant-log GamePlay 962 1 --autopilot </dev/null
shot variant-gate-log GamePlay 962 2 --autopilot </dev/null
shot variant-split GamePlay 962 4 --autopilot </dev/null

# The first corner (a right turn at z = 530): three seconds and one second away, and taken.
shot corner-3s GamePlay 1020 1 --autopilot </dev/null
shot corner-1s GamePlay 1140 1 --autopilot </dev/null
shot corner-turn GamePlay 1205 1 --autopilot </dev/null
# The same corner missed: slide the gate, jump the variant, swipe nothing, fall off the end.
shot corner-missed GamePlay 1200 1 <<<"14.6 swipe down"
shot corner-fall GamePlay 1250 1 <<<"14.6 swipe down"

# The train yard after the corners: trains, a tipped wagon, a one-lane barricade.
shot yard GamePlay 1560 1 --autopilot </dev/null

# The publisher's overlay scene.
shot home Home 120 1 </dev/null
