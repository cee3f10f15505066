#!/usr/bin/env bash
# Measures the game's processor use in a real window: SECONDS (60 by default) of level 1 (started straight on
# the level-play screen) left alone on its board,
# then, in a second run, the same time with the board kept moving (a right move and its undo, again and again).
# The figure is the process's own user+system time from /proc (every thread, the software renderer's included)
# over the window of time, as a share of one core; the X server's share is printed beside it. Fails unless its
# input was taken: the board built, the game running to the end, and, in the moving run, frames drawn all along.
# Needs xvfb and xdotool. Usage: tools/shots/measure-idle-cpu.sh [SECONDS]
set -euo pipefail
cd "$(dirname "$0")/../.."
seconds=${1:-60}
dotnet publish src/Zorvel.Desktop -c Release -v q -nologo >/dev/null
program=$(ls -d src/Zorvel.Desktop/bin/Release/net10.0/*/publish | head -1)/zorvel
display=:$((50 + RANDOM % 40))
. tools/shots/virtual-display.sh
game=
data=
out=$(mktemp)
trap 'kill $game $xvfb 2>/dev/null || true; rm -rf "$data" "$out"' EXIT
fail() { echo "measure-idle-cpu: $*" >&2; exit 1; }
ticks() { awk '{print $14 + $15}' "/proc/$1/stat"; }
hz=$(getconf CLK_TCK)

# One run: $1 is "idle" or "moving".
run() {
    data=$(mktemp -d)
    "$program" --screen Main --data-dir "$data" --measure >"$out" 2>/dev/null &
    game=$!
    local win
    win=$(xdotool search --sync --name Zorvel | head -1)
    for _ in $(seq 200); do grep -qx "FirstLoadLevel_1=1" "$data/prefs.txt" 2>/dev/null && break; sleep 0.1; done
    grep -qx "FirstLoadLevel_1=1" "$data/prefs.txt" || fail "$1: the board was never built"
    sleep 3   # the board builds and fades in
    xdotool windowfocus --sync "$win"
    local g0 x0 t0 g1 x1 t1
    moves=0
    g0=$(ticks "$game"); x0=$(ticks "$xvfb"); t0=$(date +%s.%N)
    if [ "$1" = idle ]; then
        sleep "$seconds"
    else
        local end=$(( $(date +%s) + seconds ))
        while [ "$(date +%s)" -lt "$end" ]; do
            xdotool key --window "$win" Right; sleep 0.5
            xdotool key --window "$win" z; sleep 0.5
            moves=$((moves + 1))
        done
    fi
    g1=$(ticks "$game"); x1=$(ticks "$xvfb"); t1=$(date +%s.%N)
    kill -0 "$game" 2>/dev/null || fail "$1: the game ended before its input did"
    kill -TERM "$game"
    wait "$game" || fail "$1: the game did not end cleanly"
    game=
    grep -q "^Level_1_Clear=1" "$data/prefs.txt" && fail "$1: level 1 was cleared, so the board did not stay in play"
    local drawn frames
    drawn=$(sed -n 's/.*; drawn \([0-9]*\) of \([0-9]*\)$/\1/p' "$out")
    frames=$(sed -n 's/.*; drawn \([0-9]*\) of \([0-9]*\)$/\2/p' "$out")
    [ -n "$drawn" ] || fail "$1: the game printed no figures"
    # A move slides and merges over several frames: far fewer drawn frames than that means the keys were lost.
    if [ "$1" = moving ] && [ "$drawn" -lt $((moves * 4)) ]; then fail "moving: only $drawn frames drawn for $moves moves: the keys were not taken"; fi
    awk -v g=$((g1 - g0)) -v x=$((x1 - x0)) -v hz="$hz" -v a="$t0" -v b="$t1" -v what="$1" -v d="$drawn" -v f="$frames" -v m="$moves" 'BEGIN {
        s = b - a
        printf "%s board: game %.1f%% of one core over %.1f s (%.2f s of processor time); X server %.1f%%; frames drawn %d of %d in the whole run%s\n",
            what, 100 * g / hz / s, s, g / hz, 100 * x / hz / s, d, f, (m > 0 ? sprintf(", %d moves and undos", m) : "") }'
    rm -rf "$data"
    data=
}
run idle
run moving
