#!/usr/bin/env bash
# Adds Whisker Heights to the desktop's application menu for this user: a .desktop entry in
# ~/.local/share/applications and the icon in ~/.local/share/icons. Run it from the unpacked folder; it points
# the entry at the whisker-heights beside it. "--remove" takes both away again.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
apps="$data/applications"
icons="$data/icons/hicolor/256x256/apps"

if [ "${1:-}" = "--remove" ]; then
  rm -f "$apps/whisker-heights.desktop" "$icons/whisker-heights.png"
  echo "Removed the Whisker Heights menu entry."
  exit 0
fi

exe="$here/whisker-heights"
if [ ! -x "$exe" ]; then
  echo "install-desktop-entry: no whisker-heights next to this script (in $here)." >&2
  exit 1
fi
mkdir -p "$apps" "$icons"
cp "$here/content/icon.png" "$icons/whisker-heights.png"
sed -e "s|@EXEC@|\"$exe\"|" -e "s|@PATH@|$here|" "$here/whisker-heights.desktop.in" > "$apps/whisker-heights.desktop"
chmod 644 "$apps/whisker-heights.desktop"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$apps" >/dev/null 2>&1 || true
echo "Whisker Heights is in your application menu ($apps/whisker-heights.desktop)."
