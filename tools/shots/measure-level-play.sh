#!/usr/bin/env bash
# Runs the game's measuring option in a real window while levels 1 to 5 are played with mouse drags, so the
# figures cover moves, merges, clears and the clear panel. Needs xvfb and xdotool. Usage: measure-level-play.sh [FRAMES]
set -euo pipefail
cd "$(dirname "$0")/../.."
frames=${1:-2400}
data=$(mktemp -d)
display=:$((50 + RANDOM % 40))
dotnet build src/Zorvel.Desktop -c Release -v q -nologo >/dev/null
Xvfb "$display" -screen 0 1280x1024x24 >/dev/null 2>&1 &
xvfb=$!
export DISPLAY=$display
trap 'kill $xvfb 2>/dev/null || true; rm -rf "$data"' EXIT
for _ in $(seq 50); do xdotool getmouselocation >/dev/null 2>&1 && break; sleep 0.1; done
dotnet src/Zorvel.Desktop/bin/Release/net10.0/zorvel.dll --screen Main --data-dir "$data" --measure --frames "$frames" &
game=$!
win=$(xdotool search --sync --name Zorvel | head -1)
eval "$(xdotool getwindowgeometry --shell "$win")"   # WIDTH, HEIGHT
# Canvas points (1080x1920, y up) in window pixels: the board's centre and the clear panel's next button.
cx=$((WIDTH / 2)); cy=$((HEIGHT - HEIGHT * 1034 / 1920))
nx=$((WIDTH * 800 / 1080)); ny=$((HEIGHT - HEIGHT * 610 / 1920))
swipe() {
    local dx=0 dy=0
    case $1 in U) dy=-90;; D) dy=90;; L) dx=-90;; R) dx=90;; esac
    xdotool mousemove --window "$win" "$cx" "$cy" mousedown 1 sleep 0.05 \
        mousemove --window "$win" $((cx + dx)) $((cy + dy)) sleep 0.05 mouseup 1 || true
    sleep 0.45
}
play() { for m in $(echo "$1" | grep -o .); do swipe "$m"; done; sleep 4
    xdotool mousemove --window "$win" "$nx" "$ny" mousedown 1 sleep 0.1 mouseup 1 || true; sleep 1.5; }
sleep 2
play RU; play URDL; play ULULDL; play LDRD; play URLU
wait $game || true
echo "store after the run:"; grep -E "^(Level_[0-9]+_Clear|CurrentProgressLevel)" "$data/prefs.txt" || true
