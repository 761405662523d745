#!/usr/bin/env bash
# What the frame cap saves: the game's CPU use in a window (under Xvfb) in the menu and in an autopilot run, with
# vsync off and the cap at NONE, 60 and 30, and at the defaults (vsync on, no cap). Each setting runs SECONDS after a
# warm-up; the CPU the game process used in that span is printed as a share of one core. The settings take turns
# within each round, so that a change in the machine's load falls on all of them alike.
# Usage: bench/frame-cap-cpu.sh [SECONDS] [ROUNDS]   (GAME=path/to/Quorvale.dll runs that build)
set -euo pipefail
cd "$(dirname "$0")/.."
seconds=${1:-20}
rounds=${2:-3}
warmup=6
game=${GAME:-src/Desktop/bin/Release/net10.0/Quorvale.dll}
[ -n "${GAME:-}" ] || dotnet build src/Desktop -c Release -v q -nologo >/dev/null
tick=$(getconf CLK_TCK)

cpu_ticks() { awk '{ print $14 + $15 }' "/proc/$1/stat"; }

# measure SCENE_ARGS VSYNC CAP: prints the percent of one core the game used
measure() {
  local scene=$1 vsync=$2 cap=$3 data pid before
  data=$(mktemp -d)
  xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$game" --frames 1 --screenshot "$data/first.png" --data-dir "$data" >/dev/null 2>&1
  # The data-protection and consent questions answered, so that the menu is the bare menu.
  sqlite3 "$data/settings.db" "insert or replace into settings(key, kind, int_value) values
    ('VSync', 1, $vsync), ('FrameCap', 1, $cap), ('GDRPEnable', 1, 1), ('ConsentValue', 1, 2)"
  # shellcheck disable=SC2086 # the scene's arguments are words
  xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$game" --data-dir "$data" --seed 7 $scene >/dev/null 2>&1 &
  local wrapper=$!
  for _ in $(seq 100); do
    pid=$(pgrep -f -- "--data-dir $data --seed" | grep -vx "$wrapper" | head -1 || true)
    [ -n "$pid" ] && [ "$(cat "/proc/$pid/comm")" = dotnet ] && break
    sleep 0.1
  done
  sleep "$warmup"
  before=$(cpu_ticks "$pid")
  sleep "$seconds"
  echo $(( ($(cpu_ticks "$pid") - before) * 100 / tick / seconds ))
  kill "$pid"
  wait "$wrapper" 2>/dev/null || true
  rm -rf "$data"
}

settings=("0 0 NONE" "0 60 60" "0 30 30" "1 0 vsync-on,NONE")
echo "load before: $(cut -d' ' -f1-3 /proc/loadavg)"
printf '%-8s %-18s %s\n' where setting "percent of one core, each round"
for where in menu run; do
  if [ "$where" = menu ]; then scene="--scene MainMenu"; else scene="--scene GamePlay --autopilot"; fi
  declare -A figures=()
  for _ in $(seq "$rounds"); do
    for setting in "${settings[@]}"; do
      read -r vsync cap name <<< "$setting"
      figures[$name]+="$(measure "$scene" "$vsync" "$cap") "
    done
  done
  for setting in "${settings[@]}"; do
    read -r _ _ name <<< "$setting"
    printf '%-8s %-18s %s\n' "$where" "$name" "${figures[$name]}"
  done
  unset figures
done
echo "load after: $(cut -d' ' -f1-3 /proc/loadavg)"
