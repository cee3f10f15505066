#!/usr/bin/env bash
# Runs the game's measuring option in a real window while levels 1 to 5 are played with mouse drags, so the
# figures cover moves, merges, clears and the clear panels. The game runs in real time and is asked to end
# (SIGTERM) once the last level's clear panel is up, so every drag lands while it runs; the script fails unless
# all of its input was taken: each level stored as cleared, and the game still running after the last input.
# Needs xvfb and xdotool. Usage: tools/shots/measure-level-play.sh
set -euo pipefail
cd "$(dirname "$0")/../.."
data=$(mktemp -d)
out=$(mktemp)
display=:$((50 + RANDOM % 40))
# The shipped build (ReadyToRun), so first-time code paths are not timed with the JIT compiling them.
dotnet publish src/Zorvel.Desktop -c Release -v q -nologo >/dev/null
program=$(ls -d src/Zorvel.Desktop/bin/Release/net10.0/*/publish | head -1)/zorvel
. tools/shots/virtual-display.sh
game=
trap 'kill $game $xvfb 2>/dev/null || true; rm -rf "$data" "$out"' EXIT
"$program" --screen Main --data-dir "$data" --measure >"$out" 2>/dev/null &
game=$!
win=$(xdotool search --sync --name Zorvel | head -1)
eval "$(xdotool getwindowgeometry --shell "$win")"   # WIDTH, HEIGHT
# Canvas points (1080x1920, y up) in window pixels: the board's centre and the clear panel's next button.
cx=$((WIDTH / 2)); cy=$((HEIGHT - HEIGHT * 1034 / 1920))
nx=$((WIDTH * 800 / 1080)); ny=$((HEIGHT - HEIGHT * 610 / 1920))
prefs=$data/prefs.txt
fail() { echo "measure-level-play: $*" >&2; exit 1; }
# Waits up to $2 seconds for the store to hold the line $1.
stored() { for _ in $(seq $(($2 * 10))); do grep -qx "$1" "$prefs" 2>/dev/null && return 0; kill -0 "$game" 2>/dev/null || fail "the game ended early"; sleep 0.1; done; return 1; }
swipe() {
    local dx=0 dy=0
    case $1 in U) dy=-90;; D) dy=90;; L) dx=-90;; R) dx=90;; esac
    xdotool mousemove --window "$win" "$cx" "$cy" mousedown 1 sleep 0.05 \
        mousemove --window "$win" $((cx + dx)) $((cy + dy)) sleep 0.05 mouseup 1
    sleep 0.8   # the slide, merge and clear of the move are over by then
}
# Plays level $1 by its path $2 from its board to its clear panel, then presses next unless it is the last.
play() {
    stored "FirstLoadLevel_$1=1" 20 || fail "level $1's board was never built"
    sleep 3     # the board builds cell by cell, then fades in
    for m in $(echo "$2" | grep -o .); do swipe "$m"; done
    stored "Level_$1_Clear=1" 10 || fail "level $1 was not cleared: a drag was lost"
    sleep 3.5   # the clear panel comes in, then its buttons take clicks
    [ "$1" = 5 ] && return
    xdotool mousemove --window "$win" "$nx" "$ny" mousedown 1 sleep 0.1 mouseup 1
}
play 1 RU; play 2 URDL; play 3 ULULDL; play 4 LDRD; play 5 URLU
kill -0 "$game" 2>/dev/null || fail "the game ended before its input did"
kill -TERM "$game"
wait "$game" || fail "the game did not end cleanly"
game=
grep -v '^WARNING' "$out"
echo "input: 20 drags over levels 1-5 (5 of them clears), every level stored as cleared"
echo "store after the run:"; grep -E "^(Level_[0-9]+_Clear|CurrentProgressLevel)" "$prefs"
