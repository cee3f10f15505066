#!/usr/bin/env bash
# Screenshots of the level lists in English and Japanese (fresh, half done, all done; the extra list), the title
# hub, a transition mid-slide and the list's rate panel over the blur. Needs xvfb, xdotool, x11-apps (xwd) and
# netpbm. Usage: tools/shots/list-shots.sh OUT_DIR
set -euo pipefail
cd "$(dirname "$0")/../.."
out=${1:?usage: $0 OUT_DIR}
mkdir -p "$out"
work=$(mktemp -d)
# A display number no other X server on this machine holds.
n=$((100 + RANDOM % 800)); while [ -e "/tmp/.X$n-lock" ]; do n=$((n + 1)); done
display=:$n
dotnet build src/Zorvel.Desktop -v q -nologo >/dev/null
game() { dotnet src/Zorvel.Desktop/bin/Debug/net10.0/zorvel.dll "$@"; }
seed() { python3 tools/shots/seed-prefs.py "$@"; }
export DISPLAY=$display
xvfb=
# Each language gets a fresh X server: the live part needs its game window to be the only one that ever had the focus.
start_x() {
    . tools/shots/virtual-display.sh
}
trap 'kill $xvfb 2>/dev/null || true; rm -rf "$work"' EXIT

for lang in English Japanese; do
    start_x
    tag=${lang:0:2}
    for state in fresh half all; do
        seed "$work/$state-$tag" "$state"
        game --data-dir "$work/$state-$tag" --lang "$lang" --screen LevelList --frames 30 --screenshot "$out/list-$state-$tag.png"
    done
    game --data-dir "$work/all-$tag" --lang "$lang" --screen ExtraLevel_01_List --frames 30 --screenshot "$out/extra-all-$tag.png"
    seed "$work/extra-half-$tag" LicenseOfExtraLevel01=1 CurrentProgressExtraLevel_01=26 Extra_Level_01_1_Clear=1 Extra_Level_01_1_Goal=1 Extra_Level_01_2_Clear=1
    game --data-dir "$work/extra-half-$tag" --lang "$lang" --screen ExtraLevel_01_List --frames 30 --screenshot "$out/extra-half-$tag.png"
    game --data-dir "$work/fresh-$tag" --lang "$lang" --screen Cover --frames 40 --screenshot "$out/cover-$tag.png"

    # Live: open level 3 from a list at progress 15 (mid-slide shots), come back with Escape (the rate panel).
    seed "$work/rate-$tag" CurrentProgressLevel=15
    game --data-dir "$work/rate-$tag" --lang "$lang" --screen LevelList >"$out/game-$tag.log" 2>&1 &
    pid=$!
    win=$(xdotool search --sync --name Zorvel | head -1)
    eval "$(xdotool getwindowgeometry --shell "$win")"   # X, Y, WIDTH, HEIGHT
    shot() { eval "$(xdotool getwindowgeometry --shell "$win")"; xwd -root -display "$display" | xwdtopnm 2>/dev/null | pnmcut "$X" "$Y" "$WIDTH" "$HEIGHT" | pnmtopng >"$out/$1.png"; }
    sleep 3
    # Level 3 is the middle button of the first row: canvas (540, 1604) of 1080x1920, y up.
    bx=$((WIDTH / 2)); by=$((HEIGHT - HEIGHT * 1604 / 1920))
    xdotool mousemove --window "$win" "$bx" "$by" mousedown 1 sleep 0.1 mouseup 1
    sleep 0.12; shot "slide-out-$tag"
    sleep 0.3; shot "slide-in-$tag"
    sleep 2.5
    xdotool windowactivate --sync "$win" 2>/dev/null || xdotool windowfocus --sync "$win"; xdotool key Escape
    sleep 0.15; shot "slide-back-$tag"
    sleep 2; shot "rate-panel-$tag"
    kill $pid 2>/dev/null || true
    wait $pid 2>/dev/null || true
    kill $xvfb; wait $xvfb 2>/dev/null || true
done
echo "saved to $out"
