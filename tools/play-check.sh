#!/usr/bin/env bash
# The README's play command on a fresh clone of the committed tree: the first start restores, builds and opens the
# window; a second start with nothing changed runs no MSBuild at all; a changed project or source file is built before
# the game starts, and the game that starts is the changed one.
# Usage: tools/play-check.sh [OUT_DIR]   (the screenshots go there; default out/play)
set -euo pipefail
cd "$(dirname "$0")/.."
out=$(mkdir -p "${1:-out/play}" && cd "${1:-out/play}" && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
git clone -q "$PWD" "$work/clone"
cd "$work/clone"
# The CLI keeps its build of play.cs under the user's data folder: a temporary one, so that no clone's copy piles up.
export XDG_DATA_HOME=$work/user-data
mkdir -p "$XDG_DATA_HOME"

fail() { echo "play-check failed: $*"; cat "$work/stderr"; exit 1; }
play() {
  xvfb-run -a -s "-screen 0 1280x720x24" dotnet run play.cs -- "$@" > "$work/stdout" 2> "$work/stderr" \
    || fail "the play command exited with $?"
}
built() { grep -q '^Building the game' "$work/stderr"; }

play --frames 30 --screenshot "$out/first.png" --data-dir "$work/data"
built || fail "the first start of a fresh clone did not build"
colours=$(convert "$out/first.png" -format %k info:)
[ "$colours" -gt 1 ] || fail "the first start drew one colour"

touch "$work/before"
sleep 1
play --frames 30 --screenshot "$out/unchanged.png" --data-dir "$work/data"
! built || fail "an unchanged checkout was built again"
written=$(find src -newer "$work/before" -print -quit)
[ -z "$written" ] || fail "an unchanged checkout ran MSBuild (it wrote $written)"

sed -i -E 's|<Version>[^<]+</Version>|<Version>0.0.1</Version>|' src/Desktop/Quorvale.Desktop.csproj
play --version
built || fail "a changed project file was not built"
[ "$(cat "$work/stdout")" = "0.0.1" ] || fail "the game that started is not the changed one: it says $(cat "$work/stdout")"

echo "// edited" >> src/Desktop/Program.cs
play --version
built || fail "a changed source file was not built"

echo "play command: a fresh clone builds and draws ($colours colours), an unchanged one starts with no MSBuild, changes are built first"
