#!/bin/sh
# Takes out what install.sh put in: the menu entry, its icon, and the folders install.sh had to make.
# The child's saved game stays, unless this is run with --remove-saved-game.
# The game's own folder (where this script is) is left for you to delete.
set -eu

fail() { printf 'uninstall.sh: %s\n' "$*" >&2; exit 1; }

remove_saved=false
for arg in "$@"; do
  case "$arg" in
    --remove-saved-game) remove_saved=true ;;
    -h|--help) printf 'usage: uninstall.sh [--remove-saved-game]\n'; exit 0 ;;
    *) fail "unknown option '$arg' (the only one is --remove-saved-game)" ;;
  esac
done

case "${HOME:-}" in /*) ;; *) fail "HOME is not set to a folder" ;; esac
case "${XDG_DATA_HOME:-}" in /*) data_home=$XDG_DATA_HOME ;; *) data_home=$HOME/.local/share ;; esac

entry="$data_home/applications/pips-kitchen.desktop"
icon="$data_home/icons/hicolor/256x256/apps/pips-kitchen.png"
marker="X-Pips-Kitchen-Installer=1"

made=""
if [ -f "$entry" ]; then
  grep -qx "$marker" "$entry" || fail "$entry was not made by install.sh; leaving it alone"
  made=$(sed -n 's/^# made folder: //p' "$entry")
  rm -f "$entry"
  printf 'removed the menu entry\n'
else
  printf 'no menu entry to remove\n'
fi
if [ -f "$icon" ]; then rm -f "$icon"; printf 'removed the icon\n'; fi

# Deepest first; a folder that has something else in it by now stays.
printf '%s\n' "$made" | LC_ALL=C sort -r | while IFS= read -r folder; do
  [ -n "$folder" ] && rmdir "$folder" 2>/dev/null || true
done

if $remove_saved; then
  saved="$data_home/pip-kitchen"
  if [ -d "$saved" ]; then rm -rf "$saved"; printf 'removed the saved game (%s)\n' "$saved"; fi
else
  printf 'the saved game stays in %s/pip-kitchen (run with --remove-saved-game to remove it)\n' "$data_home"
fi
