#!/usr/bin/env bash
# Screenshots of level play's finish in a real window on a virtual X server: the title with the counters
# at the start, the centred button row, an automatic run with its greyed buttons, a quick second key during
# a move, the one-time panels over the clear panel of level 100, the clear panel of the last level (Next
# grey) and the clear panel sliding away after Next.
# Needs: xvfb, xdotool, x11-apps (xwd) and netpbm. Usage: tools/shots/polish-shots.sh OUT_DIR
set -euo pipefail
cd "$(dirname "$0")/../.."
out=${1:?usage: $0 OUT_DIR}
mkdir -p "$out"
display=:$((50 + RANDOM % 40))

dotnet build src/Zorvel.Desktop -v q -nologo >/dev/null
. tools/shots/virtual-display.sh
game=
datas=()
trap 'kill $game $xvfb 2>/dev/null || true; rm -rf "${datas[@]}"' EXIT

start() { # seeds for seed-prefs.py...
    local data; data=$(mktemp -d); datas+=("$data")
    /usr/bin/python3 tools/shots/seed-prefs.py "$data" "$@"
    dotnet src/Zorvel.Desktop/bin/Debug/net10.0/zorvel.dll --data-dir "$data" --screen Main >>"$out/game.log" 2>&1 &
    game=$!
    win=$(xdotool search --sync --name Zorvel | head -1)
    eval "$(xdotool getwindowgeometry --shell "$win")"   # X, Y, WIDTH, HEIGHT
    xdotool windowfocus --sync "$win"
}
stop() { kill "$game" 2>/dev/null || true; wait "$game" 2>/dev/null || true; sleep 1; }
shot() { xwd -root -display "$display" | xwdtopnm 2>/dev/null | pnmcut "$X" "$Y" "$WIDTH" "$HEIGHT" | pnmtopng >"$out/$1.png"; }
key() { xdotool key --window "$win" "$1"; }

# The first moments of level 1: the title shows with the counters; then the row of four buttons.
start fresh
for t in 1 2 3; do sleep 0.3; shot "1-start-$t"; done
sleep 3
shot 2-level-1-row
# Two keys at once: the second waits for the first move and is played after it.
key Right; sleep 0.05; key Up
sleep 2.5
shot 3-two-quick-keys-cleared
stop

# Level 2 cleared before, two steps unlocked: six buttons; then the automatic run greys the bar.
start CurrentProgressLevel=2 Level_2_Clear=1 level_2_UHS=2
sleep 3
shot 4-level-2-row
key space
for t in 1 2 3; do sleep 0.25; shot "5-run-$t"; done
sleep 3
stop

# Level 100 with every other goal achieved: the all-levels panel, then the all-goals panel, then the
# last level's clear panel with Next grey.
seeds=(CurrentProgressLevel=100 AlreadyRated=1)
for i in $(seq 1 99); do seeds+=("Level_${i}_Clear=1" "Level_${i}_Goal=1"); done
start "${seeds[@]}"
sleep 3
for m in L R U L R U L U L U L R U L D R U L D R U L U R D L U R D; do
    case $m in U) key Up;; D) key Down;; L) key Left;; R) key Right;; esac
    sleep 0.45
done
sleep 4
shot 6-all-levels-panel
key Escape
sleep 2.5
shot 7-all-goals-panel
key Escape
sleep 2
shot 8-last-level-clear-panel
key r
for t in 1 2 3; do sleep 0.08; shot "9-panel-going-$t"; done
stop
