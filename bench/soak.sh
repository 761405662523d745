#!/usr/bin/env bash
# A long headless autopilot run: prints the resident memory as it goes, the peak, and frames per second.
#   bench/soak.sh [GAME_MINUTES]     (default 30; headless frames are exactly 1/60 s of game time)
# GAME=path/to/Quorvale.dll runs that build instead of building this tree.
set -euo pipefail
cd "$(dirname "$0")/.."
minutes=${1:-30}
seconds=$((minutes * 60))
frames=$((seconds * 60))

game=${GAME:-}
if [ -z "$game" ]; then
  dotnet build src/Desktop -c Release -v q -nologo >/dev/null
  game=src/Desktop/bin/Release/net10.0/Quorvale.dll
fi
data=$(mktemp -d)
trace=$(mktemp)
timing=$(mktemp)
trap 'rm -rf "$data" "$trace" "$timing"' EXIT

/usr/bin/time -f '%M %e' -o "$timing" \
  dotnet "$game" --headless --scene GamePlay --autopilot --seed 1 --seconds "$seconds" --trace --data-dir "$data" >"$trace" &
runner=$!
sleep 1
child=$(pgrep -P "$runner" | head -1 || true)

echo "soak: $minutes game minutes ($frames frames), resident memory every 5 s:"
start=$(date +%s)
while kill -0 "$runner" 2>/dev/null; do
  if [ -n "$child" ] && [ -r "/proc/$child/status" ]; then
    rss=$(awk '/^VmRSS/ {print int($2 / 1024)}' "/proc/$child/status" 2>/dev/null || true)
    [ -n "$rss" ] && echo "  $(( $(date +%s) - start )) s  ${rss} MB"
  fi
  sleep 5
done
wait "$runner"

read -r peak_kb wall <"$timing"
deaths=$(grep -c '"event": "death"' "$trace" || true)
coins=$(grep -c '"event": "coin"' "$trace" || true)
echo "peak memory: $((peak_kb / 1024)) MB"
echo "wall time: ${wall} s, frames per second: $(awk -v f="$frames" -v w="$wall" 'BEGIN { printf "%.0f", f / w }')"
echo "coins picked: $coins, deaths: $deaths"
