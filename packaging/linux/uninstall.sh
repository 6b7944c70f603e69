#!/bin/sh
# Removes what install.sh placed, as listed in its manifest, and nothing else: its files, then
# the folders it created, if they are empty. The player's progress (~/.config/lockwork-tower) and
# the game's state and cache folders are kept.
set -eu
data="${XDG_DATA_HOME:-$HOME/.local/share}"
app="$data/lockwork-tower"
manifest="$app/installed-files"
quiet=false
[ "${1:-}" = "--quiet" ] && quiet=true

if [ ! -f "$manifest" ]; then
  echo "uninstall.sh: nothing to remove ($manifest is missing)." >&2
  exit 1
fi

inside() { # only what the game installs: its folder, its launcher, entry, metainfo and icons
  case "$1" in
    "$app"|"$app"/*|"$HOME"/.local/bin/lockwork-tower|"$data"/applications/lockwork-tower.desktop) return 0 ;;
    "$data"/metainfo/lockwork-tower.metainfo.xml|"$data"/icons/hicolor/*/apps/lockwork-tower.png) return 0 ;;
  esac
  return 1
}

list="$(mktemp)"
cp "$manifest" "$list"
while IFS= read -r line; do
  kind=${line%% *}; path=${line#* }
  [ "$kind" = file ] || continue
  if inside "$path"; then rm -f "$path"; else echo "uninstall.sh: skipping '$path'." >&2; fi
done < "$list"
# Folders innermost first; one the player has since put something in stays.
grep '^dir ' "$list" | sed 's/^dir //' | awk '{ print length($0) " " $0 }' | sort -rn | cut -d' ' -f2- |
  while IFS= read -r dir; do rmdir "$dir" 2>/dev/null || true; done
rm -f "$list"
$quiet || echo "Lockwork Tower is removed; your progress in ${XDG_CONFIG_HOME:-$HOME/.config}/lockwork-tower is kept."
