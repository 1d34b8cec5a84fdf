#!/bin/sh
# Adds Traffic Lessons to this user's application menu: the desktop entry (pointing at the game in
# this folder) and its icons, under ~/.local/share. Run it from the unpacked build; run it again
# after moving the folder. Nothing outside the user's own data folder is touched.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
mkdir -p "$data/applications"
for size in "$here"/icons/hicolor/*; do
  mkdir -p "$data/icons/hicolor/$(basename "$size")/apps"
  cp "$size/apps/trafficlessons.png" "$data/icons/hicolor/$(basename "$size")/apps/"
done
# The path quoted for the Exec key: backslash, double quote, backtick and dollar escaped (the
# backslash itself doubled, as every desktop-entry value needs), and % doubled.
exec_path=$(printf '%s' "$here/TrafficLessons" | sed -e 's/[\\"`$]/\\\\&/g' -e 's/%/%%/g')
{ grep -v '^Exec=' "$here/trafficlessons.desktop"; printf 'Exec="%s"\n' "$exec_path"; } >"$data/applications/trafficlessons.desktop"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$data/applications" || true
echo "Traffic Lessons added to the application menu ($data/applications/trafficlessons.desktop)"
