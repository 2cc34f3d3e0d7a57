#!/bin/sh
# Puts Slipvault in the desktop's menu: its entry and icon go under your XDG data folder.
# The game itself stays in this folder; ./uninstall.sh takes the entry and icon away again, with
# the folders and menu caches this script made (it notes them in applications/.installed-by-slipvault).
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
refuse() {
    echo "install.sh: this folder's path holds $1; move the game to a plainer folder first" >&2
    exit 1
}
# Menus read a line break as the end of the entry, some take a % in the command for a placeholder, and an
# entry is UTF-8 text with no control character in it (a tab, an escape).
case $here in
    *'
'* | *%*) refuse "a line break or a %" ;;
esac
[ "$(printf '%s' "$here" | LC_ALL=C tr -d -c '\001-\037\177' | wc -c)" -eq 0 ] || refuse "a control character (a tab, an escape)"
if command -v iconv >/dev/null 2>&1; then
    printf '%s' "$here" | iconv -f UTF-8 -t UTF-8 >/dev/null 2>&1 || refuse "bytes that are not UTF-8"
else
    # Nothing here tells good UTF-8 from bad: only plain ASCII is taken.
    [ "$(printf '%s' "$here" | LC_ALL=C tr -d '\001-\177' | wc -c)" -eq 0 ] || refuse "letters that cannot be checked as UTF-8 (no iconv)"
fi

# The entry's command is the program's full path in double quotes: inside them \ " ` $ take a backslash,
# then every backslash is doubled once more for the file's own escaping.
program=$here/slipvault
exec_quoted=$(printf '%s\n' "$program" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g')
try_exec=$(printf '%s\n' "$program" | sed -e 's/\\/\\\\/g')

entry=$apps/slipvault.desktop
icon=$icons/slipvault.png
# A folder there would take the new file inside it instead of being replaced.
for file in "$entry" "$icon"; do
    if [ -d "$file" ] && [ ! -L "$file" ]; then
        echo "install.sh: $file is a folder; move it away first" >&2
        exit 1
    fi
done
# What this script makes besides the two files, so uninstall.sh can take exactly that away: each folder
# that was not there, and each menu cache that was not there before it was refreshed. A record an earlier
# install left is kept, so installing twice forgets nothing the first one made.
record=$apps/.installed-by-slipvault
notes=$(mktemp)
trap 'rm -f "$notes"' EXIT
[ ! -f "$record" ] || [ -L "$record" ] || cat "$record" > "$notes"
note() { grep -qxF "$1" "$notes" || printf '%s\n' "$1" >> "$notes"; }
for dir in "$apps" "$icons"; do
    while [ ! -e "$dir" ] && [ "$dir" != / ]; do
        note "folder $dir"
        dir=$(dirname "$dir")
    done
done
mkdir -p "$apps" "$icons"
# Each file is written under a new name of its own, made by mktemp (which never opens what is already
# there, a link included), then moved into place: nothing found beside the entry is ever written through.
entry_new=$(mktemp "$apps/.slipvault.desktop.XXXXXX")
icon_new=$(mktemp "$icons/.slipvault.png.XXXXXX")
record_new=$(mktemp "$apps/.installed-by-slipvault.XXXXXX")
trap 'rm -f "$notes" "$entry_new" "$icon_new" "$record_new"' EXIT
sed -e '/^Exec=/d' -e '/^TryExec=/d' "$here/slipvault.desktop" > "$entry_new"
printf 'TryExec=%s\nExec="%s"\n' "$try_exec" "$exec_quoted" >> "$entry_new"
cat "$here/slipvault.png" > "$icon_new"
chmod 644 "$entry_new" "$icon_new"
# A link in the entry's place goes itself, so the move replaces it rather than following it.
[ ! -L "$entry" ] || rm -f "$entry"
[ ! -L "$icon" ] || rm -f "$icon"
mv -f "$entry_new" "$entry"
mv -f "$icon_new" "$icon"

# Menus pick up the new entry by themselves; these only make it quicker where they exist.
[ -e "$apps/mimeinfo.cache" ] || mime_cache_new=1
[ -e "$data/icons/hicolor/icon-theme.cache" ] || icon_cache_new=1
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$apps" 2>/dev/null || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" 2>/dev/null || true
[ -z "${mime_cache_new:-}" ] || [ ! -e "$apps/mimeinfo.cache" ] || note "cache $apps/mimeinfo.cache"
[ -z "${icon_cache_new:-}" ] || [ ! -e "$data/icons/hicolor/icon-theme.cache" ] || note "cache $data/icons/hicolor/icon-theme.cache"
cat "$notes" > "$record_new"
chmod 644 "$record_new"
[ ! -L "$record" ] || rm -f "$record"
mv -f "$record_new" "$record"

echo "Slipvault is in the menu: $entry"
echo "Its icon: $icon"
echo "It starts $program, so keep this folder where it is (after a move, run ./install.sh again)."
