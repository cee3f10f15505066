#!/usr/bin/env bash
# Runs the game's measuring option in a real window on the main level list, either while the list is scrolled
# with the wheel and with drags (scroll), or while level 3 is opened from it and left again with Escape, over
# and over (transitions). Needs xvfb and xdotool. Usage: measure-list.sh scroll|transitions [FRAMES]
set -euo pipefail
cd "$(dirname "$0")/../.."
mode=${1:?usage: $0 scroll|transitions [FRAMES]}
frames=${2:-2400}
data=$(mktemp -d)
n=$((100 + RANDOM % 800)); while [ -e "/tmp/.X$n-lock" ]; do n=$((n + 1)); done
display=:$n
dotnet build src/Zorvel.Desktop -c Release -v q -nologo >/dev/null
python3 tools/shots/seed-prefs.py "$data" half
. tools/shots/virtual-display.sh
trap 'kill $xvfb 2>/dev/null || true; rm -rf "$data"' EXIT
dotnet src/Zorvel.Desktop/bin/Release/net10.0/zorvel.dll --screen LevelList --data-dir "$data" --measure --frames "$frames" &
game=$!
win=$(xdotool search --sync --name Zorvel | head -1)
eval "$(xdotool getwindowgeometry --shell "$win")"   # WIDTH, HEIGHT
cx=$((WIDTH / 2)); cy=$((HEIGHT / 2))
sleep 3
trips=0
while kill -0 $game 2>/dev/null; do
    case $mode in
        scroll)
            xdotool mousemove --window "$win" "$cx" "$cy" click --repeat 8 --delay 40 5 click --repeat 8 --delay 40 4 || true
            xdotool mousemove --window "$win" "$cx" $((cy + 150)) mousedown 1 sleep 0.05 \
                mousemove --window "$win" "$cx" $((cy - 50)) sleep 0.05 mousemove --window "$win" "$cx" $((cy - 250)) \
                sleep 0.05 mouseup 1 sleep 0.4 || true
            ;;
        transitions)
            # Level 3: canvas (540, 1604) of 1080x1920, y up. The window title says when level play is up.
            xdotool mousemove --window "$win" "$cx" $((HEIGHT - HEIGHT * 1604 / 1920)) click 1 || true
            for _ in $(seq 30); do [[ $(xdotool getwindowname "$win" 2>/dev/null) == "Zorvel — "* ]] && break; sleep 0.1; done
            sleep 1
            xdotool windowfocus --sync "$win" key Escape || true
            for _ in $(seq 30); do [[ $(xdotool getwindowname "$win" 2>/dev/null) == "Zorvel" ]] && break; sleep 0.1; done
            trips=$((trips + 1))
            sleep 0.5
            ;;
        *) echo "unknown mode $mode" >&2; exit 2;;
    esac
done
wait $game || true
[ "$mode" = transitions ] && echo "round trips started: $trips"
