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
# Read whole before running, so editing the script while it renders does not derail it.
{
cd "$(dirname "$0")/.."

[ $# -ge 1 ] || { echo "usage: $0 OUTDIR [NAME...]" >&2; exit 2; }
out=$1; shift
wanted=" $* "
mkdir -p "$out"
# shellcheck source=tools/render-kit.sh
. tools/render-kit.sh

# A store in DIR that has had its first run's lesson.
lesson_done() { store_with "$1" FirstRunLessonDone=1; }

# shot NAME SCENE FRAMES SEED [game options...]; the input file is read from standard input.
# SEED probe:VARIANT takes the first seed with that hurdle variant (see seed_for).
shot() {
  local name=$1 scene=$2 frames=$3 seed=$4; shift 4
  if [ "$wanted" != "  " ] && [[ "$wanted" != *" $name "* ]]; then cat >/dev/null; return; fi
  local data="$work/$name"
  if [[ "$seed" == probe:* ]]; then seed=$(seed_for "${seed#probe:}"); fi
  mkdir -p "$data"
  cat > "$data/input.txt"
  # Run shots skip the first run's lesson (it slows game time); shots named lesson-* keep it.
  if [ "$scene" = GamePlay ] && [[ "$name" != lesson-* ]]; then lesson_done "$data"; fi
  # Menu shots past the consent and data-protection questions (answered on an earlier visit, 2 is
  # accepted); "privacy" shows them.
  if [ "$scene" = MainMenu ] && [ "$name" != privacy ]; then store_with "$data" GDRPEnable=1 ConsentValue=2; fi
  if xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$dll" --scene "$scene" --seed "$seed" --data-dir "$data" \
      --frames "$frames" --screenshot "$out/$name.png" --input "$data/input.txt" "$@" >"$data/out.log" 2>&1; then
    echo "$out/$name.png"
  else
    echo "FAILED: $name (log: $data/out.log)" >&2
    cp "$data/out.log" "$out/$name.log"
  fi
}

# The game time of the first death of a headless run with SEED and the input on standard input.
death_time() {
  local probe="$work/probe-$1"
  rm -rf "$probe"; mkdir -p "$probe"
  cat > "$probe/input.txt"
  lesson_done "$probe"
  dotnet "$dll" --headless --scene GamePlay --seconds 22 --trace --seed "$1" --data-dir "$probe" --input "$probe/input.txt" \
    | sed -n 's/^{"t": \([0-9.]*\),.*"event": "death".*/\1/p' | head -1
}

# The first seed whose hurdle variant at z = 360 is VARIANT (gate, log, gate-log, split). Sliding both
# gates down the middle dies on a log at the variant (log), on the log behind it (gate-log), or
# passes both; then steering into the right lane first dies on the split's block.
seed_for() {
  local seed t variant
  for seed in $(seq 1 60); do
    t=$(death_time "$seed" <<<"14.6 swipe down
16.2 swipe down")
    if awk "BEGIN { exit !(${t:-99} < 17) }"; then variant=log
    elif awk "BEGIN { exit !(${t:-99} < 18.5) }"; then variant=gate-log
    else
      t=$(death_time "$seed" <<<"14.6 swipe down
15.0 hold right 0.8
16.2 swipe down")
      if awk "BEGIN { exit !(${t:-99} < 17) }"; then variant=split; else variant=gate; fi
    fi
    [ "$variant" = "$1" ] && { echo "$seed"; return; }
  done
  echo "no seed up to 60 gives the $1 variant" >&2
  echo 1
}

# The start scene's splash, then the data-protection popup a fresh store meets on the menu.
shot splash Start 3 1 </dev/null
shot privacy MainMenu 90 1 </dev/null

# The menu and its popups.
shot menu MainMenu 90 1 </dev/null
for popup in Missions Daily FreeCoins Shop Characters Settings TopRun; do
  shot "popup-${popup,,}" MainMenu 120 1 <<<"1.2 click Canvas/HUD/${popup}Button"
done
shot popup-quit MainMenu 120 1 <<<"1.2 key Escape"

# A run from the count-down on. Without input the runner runs straight into the first gate.
shot intro GamePlay 240 1 </dev/null
shot countdown GamePlay 480 1 </dev/null
shot straight GamePlay 640 1 </dev/null
shot pause GamePlay 640 1 <<<"10.4 click GamePlayUI/pauseButton"
# Four frames after the first coin is picked up (frame 592): its sparkle.
shot coin-pickup GamePlay 596 1 </dev/null
shot gate GamePlay 855 1 </dev/null
# The first death (the gate at z = 280, frame 893) in three frames: 0.1, 0.4 and 0.9 s after the hit.
shot death-1 GamePlay 899 1 </dev/null
shot death-2 GamePlay 917 1 </dev/null
shot death-3 GamePlay 947 1 </dev/null
shot offer GamePlay 1000 1 </dev/null
shot gameover GamePlay 1260 1 </dev/null

# The hurdle variants at z = 360, seen from 25 units before them. The seed picks the variant, and
# any change to what the run draws at random changes which, so each is found by a headless probe.
shot variant-gate GamePlay 962 probe:gate --autopilot </dev/null
shot variant-log GamePlay 962 probe:log --autopilot </dev/null
shot variant-gate-log GamePlay 962 probe:gate-log --autopilot </dev/null
shot variant-split GamePlay 962 probe:split --autopilot </dev/null
# The block of the gate-and-log variant, 45 units behind its gate.
shot variant-gate-log-2 GamePlay 1020 probe:gate-log --autopilot </dev/null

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
shot yard GamePlay 1935 1 --autopilot </dev/null
shot yard-slant GamePlay 1953 1 --autopilot </dev/null
shot yard-barricade GamePlay 2026 1 --autopilot </dev/null

# The publisher's overlay scene "Home".
shot home Home 120 1 </dev/null
exit
}
