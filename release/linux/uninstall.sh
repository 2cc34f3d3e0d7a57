#!/bin/sh
# Takes Slipvault's menu entry and icon away again. Your progress and this folder stay.
set -eu
data=${XDG_DATA_HOME:-}
case $data in /*) ;; *) data=$HOME/.local/share ;; esac
apps=$data/applications
icons=$data/icons/hicolor/256x256/apps

for file in "$apps/slipvault.desktop" "$icons/slipvault.png"; do
    if [ -d "$file" ] && [ ! -L "$file" ]; then
        # Not what install.sh writes: it is left as it is, and the rest still goes.
        echo "uninstall.sh: left $file: it is a folder, not the file install.sh wrote" >&2
    elif [ -e "$file" ] || [ -L "$file" ]; then
        rm -f "$file"
        echo "Removed $file"
    fi
done
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$apps" 2>/dev/null || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" 2>/dev/null || true

echo "Your progress stays in $data/slipvault: delete that folder to forget it."
echo "Delete this folder to remove the game itself."
