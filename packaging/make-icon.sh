#!/usr/bin/env bash
# Draws the game's icon, streetdash.png (256x256), with ImageMagick: a soda can dashing down a street at dusk.
# The PNG is kept in the repository; run this again only to change the drawing.
set -eu
cd "$(dirname "$0")"
command -v convert >/dev/null || { echo "make-icon: ImageMagick's convert is needed (apt-get install imagemagick)" >&2; exit 1; }
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
# Dusk sky over a road running to the horizon, its edges and lane dashes in white.
convert -size 256x256 gradient:'#1C2350'-'#B0608A' \
  -fill '#5A4A78' -draw 'rectangle 0,104 256,114' \
  -fill '#2A2E3C' -draw 'polygon 110,114 146,114 256,236 256,256 0,256 0,236' \
  -fill '#E8E4F0' -draw 'polygon 110,114 113,114 12,256 0,256 0,246' -draw 'polygon 143,114 146,114 256,246 256,256 244,256' \
  -fill '#FFD23F' -draw 'polygon 127,122 129,122 130,136 126,136' -draw 'polygon 125,152 131,152 132,176 124,176' \
  "$tmp/street.png"
# The can, leaning into its dash over its shadow, with speed streaks behind it.
convert -size 256x256 xc:none \
  -fill '#00000055' -draw 'ellipse 150,222 46,9 0,360' \
  "$tmp/shadow.png"
convert -size 256x256 xc:none \
  -fill '#FFFFFF' -draw 'roundrectangle 14,112 78,122 5,5' -draw 'roundrectangle 2,138 70,148 5,5' -draw 'roundrectangle 20,164 76,174 5,5' \
  -fill '#E8473C' -draw 'roundrectangle 100,58 184,206 16,16' \
  -fill '#FFFFFF' -draw 'rectangle 100,110 184,146' \
  -fill '#C9CDD6' -draw 'ellipse 142,60 42,11 0,360' \
  -fill '#8F95A3' -draw 'ellipse 142,60 30,6 0,360' \
  -fill '#C23328' -draw 'roundrectangle 100,188 184,206 12,9' \
  -fill '#FF8A7A' -draw 'roundrectangle 112,76 121,102 4,4' \
  -background none -rotate 12 -gravity center -extent 256x256 \
  "$tmp/can.png"
convert -size 256x256 xc:none -fill white -draw 'roundrectangle 4,4 251,251 52,52' "$tmp/mask.png"
convert "$tmp/street.png" "$tmp/shadow.png" -composite "$tmp/can.png" -composite "$tmp/mask.png" -alpha off -compose CopyOpacity -composite \
  -depth 8 -define png:exclude-chunks=date,time streetdash.png
echo "make-icon: wrote $(pwd)/streetdash.png"

# The same drawing for Windows (streetdash.ico, the executable's icon) and macOS (streetdash.icns, the bundle's),
# both from PNG images of the sizes each system asks for.
convert streetdash.png -define icon:auto-resize=256,128,64,48,32,24,16 streetdash.ico
# An .icns file is "icns", its length, then entries of a type, their length and a PNG (lengths big-endian, with
# their 8-byte headers).
be32() { printf "\\x$(printf %02x $(($1 >> 24 & 255)))\\x$(printf %02x $(($1 >> 16 & 255)))\\x$(printf %02x $(($1 >> 8 & 255)))\\x$(printf %02x $(($1 & 255)))"; }
entries="$tmp/entries"
: > "$entries"
for entry in icp4:16 icp5:32 icp6:64 ic07:128 ic08:256 ic11:32 ic12:64 ic13:256; do
  type=${entry%%:*} size=${entry##*:}
  convert streetdash.png -resize "${size}x${size}" -depth 8 -define png:exclude-chunks=date,time "PNG32:$tmp/$type.png"
  { printf '%s' "$type"; be32 $(($(stat -c %s "$tmp/$type.png") + 8)); cat "$tmp/$type.png"; } >> "$entries"
done
{ printf 'icns'; be32 $(($(stat -c %s "$entries") + 8)); cat "$entries"; } > streetdash.icns
echo "make-icon: wrote $(pwd)/streetdash.ico and $(pwd)/streetdash.icns"
