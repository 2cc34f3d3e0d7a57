#!/bin/sh
# Takes Slipvault's menu entry and icon away again, with what install.sh made for them: the folders it
# made, once they are empty, and the menu caches (one it made goes when it serves nothing else; the rest
# are refreshed). Your progress and this folder stay.
set -eu
data=${XDG_DATA_HOME:-}
case $data in /*) ;; *) data=$HOME/.local/share ;; esac
apps=$data/applications
icons=$data/icons/hicolor/256x256/apps
hicolor=$data/icons/hicolor
record=$apps/.installed-by-slipvault

for file in "$apps/slipvault.desktop" "$icons/slipvault.png"; do
    if [ -d "$file" ] && [ ! -L "$file" ]; then
        # Not what install.sh writes: it is left as it is, and the rest still goes.
        echo "uninstall.sh: left $file: it is a folder, not the file install.sh wrote" >&2
    elif [ -e "$file" ] || [ -L "$file" ]; then
        rm -f "$file"
        echo "Removed $file"
    fi
done

# Only the places install.sh can make are taken from its record, so the record can name nothing else.
notes=
if [ -f "$record" ] && [ ! -L "$record" ]; then notes=$(cat "$record"); fi
if [ ! -d "$record" ] || [ -L "$record" ]; then rm -f "$record"; fi
made() { printf '%s\n' "$notes" | grep -qxF "$1"; }
# The folders install.sh made, deepest first: each goes only when nothing is left in it.
remove_made_folders() {
    for dir in "$icons" "$data/icons/hicolor/256x256" "$hicolor" "$data/icons" "$apps"; do
        if made "folder $dir"; then rmdir "$dir" 2>/dev/null || true; fi
    done
    dir=$data
    while made "folder $dir" && rmdir "$dir" 2>/dev/null; do dir=$(dirname "$dir"); done
}
remove_made_folders
# A cache install.sh made goes with the last thing it listed; any other is refreshed without the game.
refresh() { # CACHE FOLDER TOOL ARGUMENTS...
    cache=$1 folder=$2
    shift 2
    [ -e "$cache" ] || return 0
    if made "cache $cache" && [ "$(ls -A "$folder")" = "${cache##*/}" ]; then
        rm -f "$cache"
    elif command -v "$1" >/dev/null 2>&1; then
        "$@" 2>/dev/null || true
    fi
}
refresh "$apps/mimeinfo.cache" "$apps" update-desktop-database -q "$apps"
refresh "$hicolor/icon-theme.cache" "$hicolor" gtk-update-icon-cache -q -t "$hicolor"
remove_made_folders

echo "Your progress stays in $data/slipvault: delete that folder to forget it."
echo "Delete this folder to remove the game itself."
