#!/usr/bin/env bash
# Opens the tutorial in a real window on a virtual X server and saves a screenshot of every page, turning
# the pages with the Page Down key. Needs: xvfb, xdotool, x11-apps (xwd) and netpbm.
# Usage: tools/shots/tutorial-shots.sh OUT_DIR [LANGUAGE] [WxH] [PAGES]
#   LANGUAGE: "English" (default), "Simplified Chinese", "Traditional Chinese" or "Japanese"
#   PAGES: the pages to save, e.g. "1 10 11" (default: all eleven)
set -euo pipefail
cd "$(dirname "$0")/../.."
out=${1:?usage: $0 OUT_DIR [LANGUAGE] [WxH] [PAGES]}
lang=${2:-English}
size=${3:-540x960}
pages=${4:-1 2 3 4 5 6 7 8 9 10 11}
mkdir -p "$out"
data=$(mktemp -d)
display=:$((50 + RANDOM % 40))

dotnet build src/Zorvel.Desktop -v q -nologo >/dev/null
w=${size%x*}; h=${size#*x}
screen=$((w + 200))x$((h + 200))x24
. tools/shots/virtual-display.sh
dotnet src/Zorvel.Desktop/bin/Debug/net10.0/zorvel.dll --data-dir "$data" --lang "$lang" --size "$size" --screen Tutorial \
    >"$out/game.log" 2>&1 &
game=$!
trap 'kill $game $xvfb 2>/dev/null || true; rm -rf "$data"' EXIT

win=$(xdotool search --sync --name Zorvel | head -1)
# A loaded machine maps the window late: keys reach it only once it takes the focus.
for _ in $(seq 30); do xdotool windowfocus --sync "$win" 2>/dev/null && break; sleep 0.5; done
geo=$(xdotool getwindowgeometry --shell "$win")
eval "$geo"   # X, Y, WIDTH, HEIGHT
tag=$(echo "$lang" | tr -cd 'A-Za-z')
shot() { xwd -root -display "$display" | xwdtopnm 2>/dev/null | pnmcut "$X" "$Y" "$WIDTH" "$HEIGHT" | pnmtopng >"$out/$1.png"; }

sleep 4
for page in $(seq 1 11); do
    if [[ " $pages " == *" $page "* ]]; then shot "$tag-page-$page"; fi
    [ "$page" -lt 11 ] || break
    xdotool windowfocus --sync "$win" 2>/dev/null || true
    xdotool key --window "$win" Next
    sleep 2.5
done
