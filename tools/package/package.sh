#!/usr/bin/env bash
# Builds the player's downloads: a self-contained publish of the game per platform, each packed with its content
# and licences. The Linux archive also carries the menu entry, icons drawn by the game itself, the AppStream
# description and install.sh / uninstall.sh.
#
#   tools/package/package.sh [--out DIR] [RUNTIME...]
#
# RUNTIME is linux-x64, win-x64 or osx-arm64 (all three when none is named); archives go to DIR
# (artifacts/packages unless given). Only the Linux build can be run here; the others are cross-published.
set -euo pipefail

root=$(cd "$(dirname "$0")/../.." && pwd)
here=$root/tools/package
out=$root/artifacts/packages
runtimes=()
while [ $# -gt 0 ]; do
  case "$1" in
    --out) out=$(mkdir -p "$2" && cd "$2" && pwd); shift 2 ;;
    linux-x64|win-x64|osx-arm64) runtimes+=("$1"); shift ;;
    -h|--help) sed -n '2,9p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
    *) echo "package.sh: unknown argument '$1' (runtimes: linux-x64 win-x64 osx-arm64; option: --out DIR)" >&2; exit 2 ;;
  esac
done
[ ${#runtimes[@]} -gt 0 ] || runtimes=(linux-x64 win-x64 osx-arm64)

APP_ID=com.lifeline.roperescue
ICON_SIZES=(16 24 32 48 64 128 256 512)
version=$(dotnet msbuild "$root/src/desktop/Lifeline.Desktop.csproj" -getProperty:Version)
stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT
mkdir -p "$out"

publish() { # publish RUNTIME DIR
  dotnet publish "$root/src/desktop/Lifeline.Desktop.csproj" -c Release -r "$1" --self-contained \
    -p:DebugType=none -p:DebugSymbols=false -o "$2" --nologo -v quiet
  # The runtime's own licence and notices come from the runtime pack the publish just used.
  local packs runtime_version
  packs=$(dotnet nuget locals global-packages --list | sed 's/^global-packages: //')
  runtime_version=$(grep -A2 '"Microsoft.NETCore.App"' "$2/Lifeline.runtimeconfig.json" | sed -n 's/.*"version": *"\([^"]*\)".*/\1/p' | head -1)
  local pack=$packs/microsoft.netcore.app.runtime.$1/$runtime_version
  cp "$pack/LICENSE.TXT" "$2/licenses/dotnet-LICENSE.txt"
  cp "$pack/THIRD-PARTY-NOTICES.TXT" "$2/licenses/dotnet-THIRD-PARTY-NOTICES.txt"
  cp "$here"/licenses/*.txt "$2/licenses/"
}

# The game paints its icon in a hidden window; without a desktop session it borrows a virtual one.
write_icon() { # write_icon GAME FILE SIZE
  if [ -n "${DISPLAY:-}${WAYLAND_DISPLAY:-}" ]; then
    "$1" --write-icon "$2" --icon-size "$3"
  else
    # -noreset: a reset when the game leaves signals xvfb-run, which can turn a clean exit into a failure.
    xvfb-run -a -s "-screen 0 640x480x24 -noreset" "$1" --write-icon "$2" --icon-size "$3"
  fi
}

package_linux() {
  local name=lifeline-$version-linux-x64
  local dir=$stage/$name
  publish linux-x64 "$dir/game"
  mkdir -p "$dir/share/applications" "$dir/share/metainfo"
  cp "$here/linux/$APP_ID.desktop" "$dir/share/applications/"
  sed -e "s/@VERSION@/$version/" -e "s/@DATE@/$(date -u +%Y-%m-%d)/" \
    "$here/linux/$APP_ID.metainfo.xml" > "$dir/share/metainfo/$APP_ID.metainfo.xml"
  for size in "${ICON_SIZES[@]}"; do
    mkdir -p "$dir/share/icons/hicolor/${size}x${size}/apps"
    write_icon "$dir/game/Lifeline" "$dir/share/icons/hicolor/${size}x${size}/apps/$APP_ID.png" "$size" 2>/dev/null
  done
  cp "$here/linux/install.sh" "$here/linux/uninstall.sh" "$dir/"
  desktop-file-validate "$dir/share/applications/$APP_ID.desktop"
  appstreamcli validate --no-net --pedantic "$dir/share/metainfo/$APP_ID.metainfo.xml" >/dev/null
  tar -C "$stage" -czf "$out/$name.tar.gz" "$name"
  echo "$out/$name.tar.gz"
}

package_windows() {
  local name=lifeline-$version-win-x64
  publish win-x64 "$stage/$name"
  (cd "$stage" && python3 -m zipfile -c "$out/$name.zip" "$name")
  echo "$out/$name.zip"
}

package_mac() {
  local name=lifeline-$version-osx-arm64
  publish osx-arm64 "$stage/$name"
  tar -C "$stage" -czf "$out/$name.tar.gz" "$name"
  echo "$out/$name.tar.gz"
}

for runtime in "${runtimes[@]}"; do
  case "$runtime" in
    linux-x64) package_linux ;;
    win-x64) package_windows ;;
    osx-arm64) package_mac ;;
  esac
done
