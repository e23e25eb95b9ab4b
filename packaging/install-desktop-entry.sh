#!/usr/bin/env bash
# Adds Streetdash to the desktop's application menu for this user: the desktop entry (pointing at the streetdash
# next to this script) and the icon, under ~/.local/share. Run it again after moving the folder.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
game="$here/streetdash"
[ -x "$game" ] || { echo "install-desktop-entry: $game is missing or not executable" >&2; exit 1; }
# A desktop entry's Exec line gives these characters meanings of their own; rather than escape them, ask for a
# plainer folder.
case "$game" in
  *[\"\`\$\\%]*) echo "install-desktop-entry: move the game to a folder whose path has no \" \` \$ \\ or % in it" >&2; exit 1 ;;
esac
data=${XDG_DATA_HOME:-$HOME/.local/share}
mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps"
cp "$here/streetdash.png" "$data/icons/hicolor/256x256/apps/streetdash.png"
# In sed's replacement & and | have meanings of their own: escape them.
exec_path=$(printf '%s' "$game" | sed 's/[&|]/\\&/g')
sed -e "s|^Exec=.*|Exec=\"$exec_path\"|" -e "/^Exec=/a TryExec=$game" -e "/^Exec=/a Path=$here" \
  "$here/streetdash.desktop" > "$data/applications/streetdash.desktop"
echo "install-desktop-entry: Streetdash is in the application menu ($data/applications/streetdash.desktop)"
