#!/usr/bin/env bash
# Plays level 1 in a real window on a virtual X server with real mouse drags and saves screenshots of the
# window along the way: the board, the merge of the right swipe, the clearing of the up swipe, the clear panel.
# Fails unless its input was taken: the game still running at the last shot and level 1 stored as cleared.
# Needs: xvfb, xdotool, x11-apps (xwd) and netpbm. Usage: tools/shots/level-play-shots.sh OUT_DIR
set -euo pipefail
cd "$(dirname "$0")/../.."
out=${1:?usage: $0 OUT_DIR}
mkdir -p "$out"
data=$(mktemp -d)
display=:$((50 + RANDOM % 40))

dotnet build src/Zorvel.Desktop -v q -nologo >/dev/null
. tools/shots/virtual-display.sh
dotnet src/Zorvel.Desktop/bin/Debug/net10.0/zorvel.dll --screen Main --data-dir "$data" >"$out/game.log" 2>&1 &
game=$!
trap 'kill $game $xvfb 2>/dev/null || true; rm -rf "$data"' EXIT

win=$(xdotool search --sync --name Zorvel | head -1)
geo=$(xdotool getwindowgeometry --shell "$win")
eval "$geo"   # X, Y, WIDTH, HEIGHT
shot() { xwd -root -display "$display" | xwdtopnm 2>/dev/null | pnmcut "$X" "$Y" "$WIDTH" "$HEIGHT" | pnmtopng >"$out/$1.png"; }
# The board's centre: canvas (540, 1034) of 1080x1920, y up.
cx=$((WIDTH / 2)); cy=$((HEIGHT - HEIGHT * 1034 / 1920))
drag() { xdotool mousemove --window "$win" "$cx" "$cy" mousedown 1 sleep 0.05 mousemove --window "$win" $((cx + $1)) $((cy + $2)); }

sleep 3
shot 1-board
drag 90 0
for t in 1 2 3 4; do sleep 0.07; shot "2-merge-$t"; done
xdotool mouseup 1
sleep 1
shot 3-mid-level
drag 0 -90
for t in 1 2 3 4 5 6; do sleep 0.08; shot "4-clearing-$t"; done
xdotool mouseup 1
sleep 3
shot 5-clear-panel
kill -0 $game 2>/dev/null || { echo "level-play-shots: the game ended before its input did (see $out/game.log)" >&2; exit 1; }
cp "$data/prefs.txt" "$out/prefs.txt"
grep -qx "Level_1_Clear=1" "$out/prefs.txt" || { echo "level-play-shots: level 1 was not cleared: a drag was lost (see $out/prefs.txt)" >&2; exit 1; }
