#!/usr/bin/env bash
# Remakes the fonts the game ships (src/Desktop/Fonts/Files) from Debian's packages:
#   Latin: Open Sans Semibold (fonts-open-sans, Apache-2.0), printable ASCII, Latin-1 and the
#          punctuation, arrows and signs the game draws;
#   CJK:   WenQuanYi Micro Hei (fonts-wqy-microhei, Apache-2.0), face 0 of its collection, cut
#          down to the non-Latin characters found in the game's sources (src/**/*.cs) plus the
#          CJK punctuation, so the file stays small.
# Run it again whenever a text with a new Chinese character is added (a test checks the
# shipped fonts cover every character in the sources). Needs apt-get (download only, nothing is
# installed) and pyftsubset (fontTools.subset) from Debian's
# python3-fonttools.
set -euo pipefail
cd "$(dirname "$0")/.."
out=src/Desktop/Fonts/Files
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
# Debian's python3-fonttools has no pyftsubset command; its module is the same tool.
subset() { /usr/bin/python3 -m fontTools.subset "$@"; }
/usr/bin/python3 -c 'import fontTools.subset' 2>/dev/null || { echo "needs Debian's python3-fonttools (apt-get install python3-fonttools)" >&2; exit 2; }

(cd "$work" && apt-get download fonts-open-sans fonts-wqy-microhei >/dev/null 2>&1)
for deb in "$work"/*.deb; do dpkg-deb -x "$deb" "$work/x"; done
latin=$(find "$work/x" -name 'OpenSans-Semibold.ttf' | head -1)
cjk=$(find "$work/x" -name 'wqy-microhei.ttc' | head -1)
[ -n "$latin" ] && [ -n "$cjk" ] || { echo "the packages did not hold the expected font files" >&2; exit 1; }

# Every character outside Latin-1 that a source file holds (in practice: the Chinese texts).
grep -rhoP '[^\x00-\xFF]' src --include='*.cs' | sort -u | tr -d '\n' > "$work/cjk.txt"
# CJK punctuation and full-width forms the texts may use.
printf '%s' '，。、：；！？（）《》「」【】“”‘’…—～·' >> "$work/cjk.txt"

subset "$latin" --output-file="$out/QuorvaleLatin.ttf" \
  --unicodes='U+0020-007E,U+00A0-00FF,U+2013-2014,U+2018-201D,U+2022,U+2026,U+20AC,U+2190-2193,U+2212' \
  --layout-features='kern' --no-hinting --desubroutinize
subset "$cjk" --font-number=0 --output-file="$out/QuorvaleCjk.ttf" --text-file="$work/cjk.txt" \
  --layout-features='' --no-hinting

cp "$work/x/usr/share/doc/fonts-open-sans/copyright" "$out/QuorvaleLatin.copyright"
cp "$work/x/usr/share/doc/fonts-wqy-microhei/copyright" "$out/QuorvaleCjk.copyright"
# Both are used under the Apache License 2.0; its full text goes with them.
cp /usr/share/common-licenses/Apache-2.0 "$out/LICENSE-Apache-2.0.txt"
ls -l "$out"
