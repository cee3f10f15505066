#!/usr/bin/env bash
# Screenshots of the two notices drawn over "Main" in a real window on a virtual X server, in every language:
# the hint point message after a watched video, the notice that progress cannot be saved (the store's lock
# path is a folder, so every save fails), and both at once (the lock path turns into a folder just before the
# video's reward is saved).
# Needs: xvfb, xdotool, x11-apps (xwd) and netpbm. Usage: tools/shots/notice-shots.sh OUT_DIR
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

start() { # language, failing (0/1)
    local data; data=$(mktemp -d); datas+=("$data"); folder=$data
    /usr/bin/python3 tools/shots/seed-prefs.py "$data" CurrentProgressLevel=2 PlayerHintPoints=0
    if [ "$2" = 1 ]; then mkdir "$data/prefs.lock"; touch "$data/prefs.lock/held"; fi
    dotnet src/Zorvel.Desktop/bin/Debug/net10.0/zorvel.dll --data-dir "$data" --lang "$1" --screen Main >>"$out/game.log" 2>&1 &
    game=$!
    win=$(xdotool search --sync --name Zorvel | head -1)
    eval "$(xdotool getwindowgeometry --shell "$win")"   # X, Y, WIDTH, HEIGHT
    xdotool windowfocus --sync "$win" 2>/dev/null || true
    sleep 3
}
stop() { kill "$game" 2>/dev/null || true; wait "$game" 2>/dev/null || true; sleep 1; }
shot() { xwd -root -display "$display" | xwdtopnm 2>/dev/null | pnmcut "$X" "$Y" "$WIDTH" "$HEIGHT" | pnmtopng >"$out/$1.png"; }
key() { xdotool key --window "$win" "$1"; }
# H with no points opens the store; Enter asks for the video, which plays about six seconds, then the reward.
video() { key h; sleep 1; key Return; sleep 7.5; }

for lang in English "Simplified Chinese" "Traditional Chinese" Japanese; do
    tag=${lang// /}
    start "$lang" 0
    video
    shot "$tag-1-points-message"
    stop

    start "$lang" 1
    key Right
    sleep 1.2
    shot "$tag-2-save-notice"
    stop

    start "$lang" 0
    key h; sleep 1; key Return; sleep 5
    rm -rf "$folder/prefs.lock"; mkdir "$folder/prefs.lock"; touch "$folder/prefs.lock/held"
    sleep 2.5
    shot "$tag-3-both"
    stop
done
