#!/usr/bin/env bash
# Writes a contact sheet of every page and of twenty steps in play, from the game's own screenshot flags.
# Usage, from the repository root after `dotnet build Lifeline.slnx`:
#   tools/screens/contact_sheet.sh [OUT_DIR]        (default /tmp/lifeline-sheet)
# Needs xvfb-run and ImageMagick's montage. Each shot runs in its own fresh data folder, as on a first start.
set -euo pipefail

out="${1:-/tmp/lifeline-sheet}"
game="src/desktop/bin/Debug/net10.0/Lifeline"
[ -x "$game" ] || { echo "build the game first: dotnet build Lifeline.slnx" >&2; exit 2; }
command -v montage >/dev/null || { echo "montage (ImageMagick) is needed" >&2; exit 2; }
mkdir -p "$out/pages" "$out/play"

shoot() { # NAME ARGS...: one screenshot under a throw-away data folder
    local file="$1"; shift
    local data; data="$(mktemp -d)"
    xvfb-run -a -s "-screen 0 1280x1024x24 -noreset" "$game" --data-dir "$data" "$@" --screenshot "$file" >/dev/null 2>&1 || echo "failed: $*" >&2
    rm -rf "$data"
}

pages=(StartPage GamePage StartPageDiamondLevel WinPage LosePage PausePage SettingPage RatePage DailyRewardPage HomePage ShopPage SkinsPage)
for page in "${pages[@]}"; do
    level=4
    [ "$page" = StartPageDiamondLevel ] && level=5
    shoot "$out/pages/$page.png" --level "$level" --page "$page" --frames 200 &
done
wait

# Twenty steps across the levels and their backdrops, each caught while people ride.
steps=(1:1 2:1 4:1 4:2 5:1 6:1 6:2 8:3 11:1 12:2 14:1 15:1 16:2 17:1 19:2 24:1 33:1 44:1 47:2 51:2)
for step in "${steps[@]}"; do
    shoot "$out/play/step-${step/:/-}.png" --render-bench "$step" --frames 150 &
    while [ "$(jobs -r | wc -l)" -ge 6 ]; do sleep 0.5; done
done
wait

montage "$out"/pages/*.png -tile 6x -geometry 270x480+6+6 -background '#202028' "$out/pages-sheet.png"
montage "$out"/play/*.png -tile 10x -geometry 270x480+6+6 -background '#202028' "$out/play-sheet.png"
echo "wrote $out/pages-sheet.png and $out/play-sheet.png"
