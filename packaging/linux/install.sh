#!/bin/sh
# Installs Lockwork Tower for this user under the XDG data folders (~/.local by default) and
# writes a list of everything it placed, so that uninstall.sh removes exactly that.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data="${XDG_DATA_HOME:-$HOME/.local/share}"
bin="$HOME/.local/bin"
app="$data/lockwork-tower"
manifest="$app/installed-files"

if [ -e "$app" ] && [ ! -f "$manifest" ]; then
  echo "install.sh: $app exists but was not installed by this script; leaving it alone." >&2
  exit 1
fi
if [ -f "$manifest" ]; then
  "$app/uninstall.sh" --quiet
fi

list="$(mktemp)"
makedir() { # makedir DIR: create it, listing each folder that did not exist (outermost first)
  missing=""
  dir="$1"
  while [ ! -d "$dir" ]; do missing="$dir
$missing"; dir=$(dirname "$dir"); done
  mkdir -p "$1"
  printf '%s' "$missing" | while IFS= read -r made; do [ -n "$made" ] && echo "dir $made" >> "$list"; done
}
place() { # place SOURCE TARGET: copy a file and list it
  makedir "$(dirname "$2")"
  cp -p "$1" "$2"
  echo "file $2" >> "$list"
}

makedir "$app"

(cd "$here/game" && find . -type f) | while IFS= read -r file; do
  place "$here/game/$file" "$app/game/${file#./}"
done
chmod +x "$app/game/Lockwork.Desktop"
place "$here/uninstall.sh" "$app/uninstall.sh"

makedir "$bin"
ln -sfn "$app/game/Lockwork.Desktop" "$bin/lockwork-tower"
echo "file $bin/lockwork-tower" >> "$list"

makedir "$data/applications"
sed "s|@EXEC@|\"$app/game/Lockwork.Desktop\"|" "$here/share/lockwork-tower.desktop" > "$data/applications/lockwork-tower.desktop"
echo "file $data/applications/lockwork-tower.desktop" >> "$list"
place "$here/share/lockwork-tower.metainfo.xml" "$data/metainfo/lockwork-tower.metainfo.xml"
for icon in "$here"/share/icons/*.png; do
  size=$(basename "$icon" .png)
  place "$icon" "$data/icons/hicolor/${size}x${size}/apps/lockwork-tower.png"
done

mv "$list" "$manifest"
echo "file $manifest" >> "$manifest"
# No cache rebuilds: desktops watch these folders, and a cache would be a file uninstall.sh must not own.
echo "Lockwork Tower is installed: start it from the desktop's menu, or run $bin/lockwork-tower."
