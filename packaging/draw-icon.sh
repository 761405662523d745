#!/usr/bin/env bash
# Draws the game's emblem (a golden Q over a runner's track) with ImageMagick and writes
# packaging/linux/quorvale.png (256 px, also the window icon) and packaging/windows/quorvale.ico.
set -euo pipefail
cd "$(dirname "$0")"
mkdir -p linux windows
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT

# Backdrop: an evening sky fading into the ground, in a rounded square.
convert -size 256x256 gradient:'#7b4dff'-'#1d2466' "$tmp/sky.png"
convert -size 256x256 xc:none -fill white -draw 'roundrectangle 6,6 249,249 52,52' "$tmp/mask.png"
# The track: three lanes running to the horizon, with dashed lane lines.
convert "$tmp/sky.png" \
  -fill '#2a3566' -draw 'polygon 18,256 238,256 150,132 106,132' \
  -fill '#e24a5a' -draw 'polygon 18,256 40,256 112,132 106,132' \
  -fill '#e24a5a' -draw 'polygon 216,256 238,256 150,132 144,132' \
  -fill '#ffffff' -draw 'polygon 92,256 100,256 122,198 119,198' \
  -fill '#ffffff' -draw 'polygon 156,256 164,256 137,198 134,198' \
  -fill '#ffffff' -draw 'polygon 124,186 126,186 126,168 124,168' \
  -fill '#ffffff' -draw 'polygon 130,186 132,186 131,168 129,168' \
  "$tmp/scene.png"
# The Q: a thick golden ring with a tail that runs down towards the track.
convert "$tmp/scene.png" \
  -stroke '#8a5a00' -strokewidth 34 -fill none -draw 'circle 128,92 128,28' \
  -stroke '#ffc93c' -strokewidth 26 -fill none -draw 'circle 128,92 128,28' \
  -stroke '#8a5a00' -strokewidth 30 -draw 'line 152,124 196,176' \
  -stroke '#ffc93c' -strokewidth 22 -draw 'line 150,122 196,176' \
  -stroke none -fill '#fff3c4' -draw 'ellipse 104,58 14,7 200,250' \
  "$tmp/emblem.png"
convert "$tmp/emblem.png" "$tmp/mask.png" -compose DstIn -composite -strip -define png:exclude-chunks=date,time PNG32:linux/quorvale.png
convert linux/quorvale.png -define icon:auto-resize=256,64,48,32,16 windows/quorvale.ico
# macOS: an icns holding the 256 px PNG as its "ic08" entry (ImageMagick writes no icns).
mkdir -p macos
python3 - linux/quorvale.png macos/quorvale.icns <<'PY'
import struct, sys
png = open(sys.argv[1], "rb").read()
entry = b"ic08" + struct.pack(">I", 8 + len(png)) + png
open(sys.argv[2], "wb").write(b"icns" + struct.pack(">I", 8 + len(entry)) + entry)
PY
