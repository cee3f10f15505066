#!/usr/bin/env bash
# Plays level 1 in a real window at instant speed and then with reduced motion, saving screenshots of each
# swipe a few frames after the key and of the clear panel. Needs: xvfb, xdotool, x11-apps (xwd) and netpbm.
# Usage: tools/shots/motion-shots.sh OUT_DIR
set -euo pipefail
cd "$(dirname "$0")/../.."
out=${1:?usage: $0 OUT_DIR}
mkdir -p "$out"
display=:$((50 + RANDOM % 40))
dotnet build src/Zorvel.Desktop -v q -nologo >/dev/null
. tools/shots/virtual-display.sh
trap 'kill $xvfb 2>/dev/null || true' EXIT

play() {   # play NAME KEY=VALUE...
    local name=$1; shift
    local data; data=$(mktemp -d)
    python3 tools/shots/seed-prefs.py "$data" fresh "$@"
    dotnet src/Zorvel.Desktop/bin/Debug/net10.0/zorvel.dll --screen Main --data-dir "$data" >"$out/$name.log" 2>&1 &
    local game=$!
    local win; win=$(xdotool search --sync --name Zorvel | head -1)
    eval "$(xdotool getwindowgeometry --shell "$win")"   # X, Y, WIDTH, HEIGHT
    shot() { xwd -root -display "$display" | xwdtopnm 2>/dev/null | pnmcut "$X" "$Y" "$WIDTH" "$HEIGHT" | pnmtopng >"$out/$name-$1.png"; }
    sleep 3
    xdotool windowfocus "$win"
    shot 1-board
    xdotool key Right; sleep 0.1; shot 2-after-right
    sleep 0.5
    xdotool key Up; sleep 0.12; shot 3-clearing
    sleep 0.25; shot 4-clearing-later
    sleep 2.5; shot 5-clear-panel
    kill "$game" 2>/dev/null || true
    wait "$game" 2>/dev/null || true
    rm -rf "$data"
}
[ "${ONLY:-}" = reduced ] || play instant MotionAnimationSpeed=2
play reduced MotionReduced=1
[ "${ONLY:-}" = reduced ] || play normal
