#!/bin/sh
# Puts Slipvault in the desktop's menu: its entry and icon go under your XDG data folder.
# The game itself stays in this folder; ./uninstall.sh takes the entry and icon away again.
set -eu
here=$(cd "$(dirname "$0")" && pwd -P)
data=${XDG_DATA_HOME:-}
case $data in /*) ;; *) data=$HOME/.local/share ;; esac
apps=$data/applications
icons=$data/icons/hicolor/256x256/apps

if [ ! -x "$here/slipvault" ] || [ ! -f "$here/slipvault.desktop" ] || [ ! -f "$here/slipvault.png" ]; then
    echo "install.sh: run me from the unpacked Slipvault folder (slipvault, slipvault.desktop and slipvault.png beside me)" >&2
    exit 1
fi
# Menus read a line break as the end of the entry, and some take a % in the command for a placeholder.
case $here in
    *'
'* | *%*) echo "install.sh: this folder's path holds a line break or a %; move the game to a plainer folder first" >&2; exit 1 ;;
esac

# The entry's command is the program's full path in double quotes: inside them \ " ` $ take a backslash,
# then every backslash is doubled once more for the file's own escaping.
program=$here/slipvault
exec_quoted=$(printf '%s\n' "$program" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g')
try_exec=$(printf '%s\n' "$program" | sed -e 's/\\/\\\\/g')

mkdir -p "$apps" "$icons"
entry=$apps/slipvault.desktop
sed -e '/^Exec=/d' -e '/^TryExec=/d' "$here/slipvault.desktop" > "$entry.tmp"
printf 'TryExec=%s\nExec="%s"\n' "$try_exec" "$exec_quoted" >> "$entry.tmp"
mv -f "$entry.tmp" "$entry"
cp "$here/slipvault.png" "$icons/slipvault.png.tmp"
mv -f "$icons/slipvault.png.tmp" "$icons/slipvault.png"

# Menus pick up the new entry by themselves; these only make it quicker where they exist.
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$apps" 2>/dev/null || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" 2>/dev/null || true

echo "Slipvault is in the menu: $entry"
echo "Its icon: $icons/slipvault.png"
echo "It starts $program, so keep this folder where it is (after a move, run ./install.sh again)."
