#!/bin/sh
# Installs Lifeline for the current user: the game under ~/.local/lib/lifeline, the `lifeline` command in
# ~/.local/bin, the menu entry, its icons and its AppStream description under ~/.local/share.
# Run it from the unpacked archive. Nothing outside your home folder is touched; no root needed.
set -eu

APP_ID=com.lifeline.roperescue
here=$(cd "$(dirname "$0")" && pwd)
share=${XDG_DATA_HOME:-$HOME/.local/share}
lib=$HOME/.local/lib/lifeline
bin=$HOME/.local/bin

if [ ! -x "$here/game/Lifeline" ]; then
  echo "install.sh: no game/Lifeline beside this script; run it from the unpacked archive" >&2
  exit 1
fi

# Every file and folder made here is listed in the manifest, so uninstall.sh removes exactly those.
"$here/uninstall.sh" --quiet 2>/dev/null || true
manifest=$(mktemp)
trap 'rm -f "$manifest"' EXIT

make_dir() {
  # Records only the folders that did not exist yet, parents first, so uninstall can remove them once empty.
  [ -d "$1" ] && return 0
  make_dir "$(dirname "$1")"
  mkdir "$1"
  echo "dir $1" >> "$manifest"
}

put() { # put SOURCE TARGET MODE
  make_dir "$(dirname "$2")"
  cp "$1" "$2"
  chmod "$3" "$2"
  echo "file $2" >> "$manifest"
}

make_dir "$lib"
cp -R "$here/game/." "$lib/"
echo "tree $lib" >> "$manifest"

make_dir "$bin"
ln -sf "$lib/Lifeline" "$bin/lifeline"
echo "file $bin/lifeline" >> "$manifest"

# The menu starts the game by its full path: ~/.local/bin is not on every desktop session's PATH.
entry=$(mktemp)
sed "s|^Exec=.*|Exec=\"$lib/Lifeline\"|" "$here/share/applications/$APP_ID.desktop" > "$entry"
put "$entry" "$share/applications/$APP_ID.desktop" 644
rm -f "$entry"

for icon in "$here"/share/icons/hicolor/*/apps/$APP_ID.png; do
  size=$(basename "$(dirname "$(dirname "$icon")")")
  put "$icon" "$share/icons/hicolor/$size/apps/$APP_ID.png" 644
done
put "$here/share/metainfo/$APP_ID.metainfo.xml" "$share/metainfo/$APP_ID.metainfo.xml" 644
put "$here/uninstall.sh" "$lib/uninstall.sh" 755

cp "$manifest" "$lib/installed-files"

echo "Lifeline is installed. Start it from your desktop's menu, or run: $bin/lifeline"
case ":$PATH:" in *":$bin:"*) ;; *) echo "($bin is not on your PATH, so 'lifeline' alone will not be found in a terminal.)" ;; esac
echo "To remove it later: $lib/uninstall.sh"
