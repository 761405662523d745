#!/usr/bin/env bash
# "Delete my data" in a published build: a store with progress, the settings popup's DELETE MY DATA
# confirmed on the simulated host, then the game must start over from the first scene with every
# value as at a first launch, none written back from memory. Started with no .NET on PATH.
#
# usage: tools/published-wipe-check.sh EXE BARE_PATH HOME OUTDIR     (needs sqlite3)
set -euo pipefail
exe=$1 bare_path=$2 home=$3 out=$4
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
mkdir -p "$out"
sqlite3 "$data/settings.db" "CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL,
  int_value INTEGER, real_value REAL, text_value TEXT);
  INSERT INTO settings VALUES ('GDRPEnable', 1, 1, NULL, NULL), ('ConsentValue', 1, 2, NULL, NULL),
  ('coins', 1, 900, NULL, NULL), ('BestScore', 1, 4321, NULL, NULL);"
cat > "$data/wipe.txt" <<'INPUT'
1.0 click Canvas/HUD/SettingsButton
2.5 click Canvas/SettingsPopup/Panel/Body/DeleteDataButton
3.5 click SimulatedHost/ConfirmClear/Panel/confirmButton
INPUT
trace=$out/published-wipe-trace.jsonl
env -i PATH="$bare_path" HOME="$home" "$exe" --headless --scene MainMenu --host simulated --input "$data/wipe.txt" \
  --seconds 8 --trace --seed 1 --data-dir "$data" > "$trace" 2> "$out/published-wipe-stderr.txt" \
  || { echo "data wipe: the published build failed"; cat "$out/published-wipe-stderr.txt"; exit 1; }
[ ! -s "$out/published-wipe-stderr.txt" ] || { echo "data wipe: errors:"; cat "$out/published-wipe-stderr.txt"; exit 1; }
fail() { echo "data wipe: $1 (trace: $trace)"; exit 1; }
after=$(sed -n '/the player.s data was deleted/,$p' "$trace")
[ -n "$after" ] || fail "the data was never deleted"
grep -q '"event": "scene", "name": "Start"' <<<"$after" || fail "the game did not start over"
! grep -qE '"value": "(900|4321)"' <<<"$after" || fail "an old value was written back"
stored=$(sqlite3 "$data/settings.db" "SELECT key || '=' || int_value FROM settings WHERE key IN ('coins', 'BestScore', 'GDRPEnable') ORDER BY key;" | tr '\n' ' ')
[ "$stored" = "BestScore=0 coins=0 " ] || fail "the store after the wipe holds: $stored"
echo "data wipe in the published build: the store of 900 coins and best 4321 was deleted; the game started over with $stored"
