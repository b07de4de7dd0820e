#!/bin/sh
# Adds Pip's Kitchen to this user's application menu: a menu entry and its icon in the user's own
# folders ($XDG_DATA_HOME, else ~/.local/share). Needs no administrator rights and runs no system tools;
# desktops pick up new entries by themselves. The game itself stays in this folder and runs from here,
# so keep the folder where it is (run this again after moving it). uninstall.sh takes it all away again.
set -eu

fail() { printf 'install.sh: %s\n' "$*" >&2; exit 1; }

here=$(cd "$(dirname "$0")" && pwd -P)
game="$here/game/pips-kitchen"
[ -x "$game" ] || fail "the game is missing beside this script ($game)"
case "$here" in *'
'*) fail "this folder's path has a line break in it; move the folder and try again" ;; esac

case "${HOME:-}" in /*) ;; *) fail "HOME is not set to a folder" ;; esac
case "${XDG_DATA_HOME:-}" in /*) data_home=$XDG_DATA_HOME ;; *) data_home=$HOME/.local/share ;; esac
case "$data_home" in *'
'*) fail "the folder for menu entries has a line break in its path" ;; esac

entry="$data_home/applications/pips-kitchen.desktop"
icon_dir="$data_home/icons/hicolor/256x256/apps"
marker="X-Pips-Kitchen-Installer=1"

# The folders made here are written into the entry, so uninstall.sh removes them again and nothing more.
made=""
if [ -f "$entry" ] && grep -qx "$marker" "$entry"; then
  made=$(sed -n 's/^# made folder: //p' "$entry")
fi
make_folder() {
  [ -d "$1" ] && return 0
  make_folder "$(dirname "$1")"
  mkdir "$1"
  made="$made
$1"
}
make_folder "$data_home/applications"
make_folder "$icon_dir"

cp "$here/pips-kitchen.png" "$icon_dir/pips-kitchen.png.new"
mv -f "$icon_dir/pips-kitchen.png.new" "$icon_dir/pips-kitchen.png"

# Exec takes a quoted path: \ " ` $ are escaped inside the quotes, % is doubled, and then every
# backslash is doubled once more, because the whole value is itself an escaped string.
quoted=$(printf '%s' "$game" | sed -e 's/[\\"`$]/\\&/g' -e 's/%/%%/g' -e 's/\\/\\\\/g')

{
  printf '[Desktop Entry]\n'
  printf 'Type=Application\n'
  printf 'Version=1.0\n'
  printf "Name=Pip's Kitchen\n"
  printf 'GenericName=Cooking game\n'
  printf 'Comment=Make burgers, sandwiches and fries, one kitchen station at a time\n'
  printf 'Exec="%s"\n' "$quoted"
  printf 'Icon=pips-kitchen\n'
  printf 'Terminal=false\n'
  printf 'Categories=Game;KidsGame;\n'
  printf 'Keywords=cooking;children;kids;burger;\n'
  printf "StartupWMClass=Pip's Kitchen\n"
  printf '%s\n' "$marker"
  printf '%s\n' "$made" | sed -n 's/^\(..*\)$/# made folder: \1/p'
} >"$entry.new"
chmod 644 "$entry.new"
mv -f "$entry.new" "$entry"

printf "Pip's Kitchen is in your application menu (it may take a moment to appear).\n"
printf 'To take it out again, run: %s/uninstall.sh\n' "$here"
