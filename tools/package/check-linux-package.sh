#!/usr/bin/env bash
# Installs a Linux archive from package.sh into a throw-away home, as a player would, and checks it: the menu
# entry and AppStream description validate, the installed game starts from the entry's command (headless for one
# step, then in a virtual window), and uninstall.sh leaves the home exactly as it found it.
#
#   tools/package/check-linux-package.sh ARCHIVE
set -euo pipefail

archive=$(cd "$(dirname "$1")" && pwd)/$(basename "$1")
APP_ID=com.lifeline.roperescue
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
home=$work/home
mkdir -p "$home"
fail() { echo "check-linux-package: $*" >&2; exit 1; }

# A home as bare as a new account's; the player's variables point into it or are unset.
as_player() { env -u XDG_DATA_HOME -u LIFELINE_DATA_DIR HOME="$home" PATH="$home/.local/bin:/usr/bin:/bin" "$@"; }

before=$(cd "$home" && find . | sort)
tar -C "$work" -xzf "$archive"
unpacked=$(find "$work" -mindepth 1 -maxdepth 1 -name 'lifeline-*' -type d)
as_player "$unpacked/install.sh"

entry=$home/.local/share/applications/$APP_ID.desktop
metainfo=$home/.local/share/metainfo/$APP_ID.metainfo.xml
[ -f "$entry" ] || fail "no menu entry at $entry"
[ -L "$home/.local/bin/lifeline" ] || fail "no lifeline command in ~/.local/bin"
for size in 16 32 48 64 128 256 512; do
  [ -s "$home/.local/share/icons/hicolor/${size}x${size}/apps/$APP_ID.png" ] || fail "no ${size}x${size} icon"
done
desktop-file-validate "$entry"
appstreamcli validate --no-net --pedantic "$metainfo"

# The entry's command, as the menu would run it (its one argument, unquoted).
command=$(sed -n 's/^Exec=//p' "$entry" | head -1 | sed 's/^"\(.*\)"$/\1/')
[ -x "$command" ] || fail "the entry's command '$command' is not an installed program"
as_player "$command" --version | grep -q '^Lifeline [0-9]' || fail "--version printed no version"
as_player lifeline --autoplay 1 > "$work/autoplay.txt" || { cat "$work/autoplay.txt"; fail "the installed game did not play its first step"; }
if command -v xvfb-run >/dev/null; then
  as_player xvfb-run -a -s "-screen 0 1280x1024x24 -noreset" "$command" --data-dir "$work/data" --frames 30 --screenshot "$work/start.png" 2>/dev/null \
    || fail "the installed game did not start in a window"
  [ -s "$work/start.png" ] || fail "the installed game's window drew nothing"
fi

as_player "$home/.local/lib/lifeline/uninstall.sh"
after=$(cd "$home" && find . | sort)
if [ "$before" != "$after" ]; then
  diff <(echo "$before") <(echo "$after") >&2 || true
  fail "uninstall.sh left files behind"
fi
echo "check-linux-package: $(basename "$archive") installs, starts from its menu entry and uninstalls cleanly"
