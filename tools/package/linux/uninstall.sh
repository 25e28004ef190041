#!/bin/sh
# Removes what install.sh put in place, and nothing else. Your progress (~/.local/share/lifeline) is kept.
set -eu

lib=$HOME/.local/lib/lifeline
manifest=$lib/installed-files
quiet=${1:-}

if [ ! -f "$manifest" ]; then
  [ "$quiet" = "--quiet" ] || echo "uninstall.sh: Lifeline is not installed for $(id -un) (no $manifest)" >&2
  exit 1
fi

# Files first, then the folders install.sh made, deepest first, each only once it is empty.
dirs=""
while read -r kind path; do
  case "$kind" in
    file) rm -f "$path" ;;
    tree) rm -rf "$path" ;;
    dir) dirs="$path
$dirs" ;;
  esac
done < "$manifest"
printf '%s' "$dirs" | while read -r path; do
  [ -n "$path" ] && rmdir "$path" 2>/dev/null || true
done

if [ "$quiet" != "--quiet" ]; then
  echo "Lifeline is uninstalled. Your progress is kept in ${LIFELINE_DATA_DIR:-${XDG_DATA_HOME:-$HOME/.local/share}/lifeline}; delete that folder to forget it too."
fi
