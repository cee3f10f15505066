#!/usr/bin/env bash
# Screenshots of the hint economy in a real window on a virtual X server: the HUD with points, a purchase
# played on the board, the run of the unlocked steps, the store panel with no points left, and (when the
# build answers the video request) the receive message on "Main".
# Needs: xvfb, xdotool, x11-apps (xwd) and netpbm. Usage: tools/shots/hint-shots.sh OUT_DIR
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

# A store file as the game writes it: a header, sorted key=value lines, then a checksum of all of that.
seed() { # dir key=value...
    /usr/bin/python3 - "$@" <<'PY'
import hashlib, sys, os
folder, pairs = sys.argv[1], sorted(sys.argv[2:])
body = ("zorvel-prefs 1\n" + "".join(p + "\n" for p in pairs)).encode()
with open(os.path.join(folder, "prefs.txt"), "wb") as f:
    f.write(body + ("checksum " + hashlib.sha256(body).hexdigest()[:16] + "\n").encode())
PY
}

start() { # prefs...
    local data; data=$(mktemp -d); datas+=("$data")
    seed "$data" "$@"
    dotnet src/Zorvel.Desktop/bin/Debug/net10.0/zorvel.dll --data-dir "$data" --screen Main >>"$out/game.log" 2>&1 &
    game=$!
    win=$(xdotool search --sync --name Zorvel | head -1)
    eval "$(xdotool getwindowgeometry --shell "$win")"   # X, Y, WIDTH, HEIGHT
    xdotool windowfocus --sync "$win"
    sleep 3
}
stop() { kill "$game" 2>/dev/null || true; wait "$game" 2>/dev/null || true; sleep 1; }
shot() { xwd -root -display "$display" | xwdtopnm 2>/dev/null | pnmcut "$X" "$Y" "$WIDTH" "$HEIGHT" | pnmtopng >"$out/$1.png"; }
key() { xdotool key --window "$win" "$1"; }

# Level 2 with 7 points: the HUD, then two purchases (the second plays only the new step), then a run.
start PlayerHintPoints=7 CurrentProgressLevel=2 AudioListenerVolume=0
shot 1-hud-with-points
key h
for t in 1 2 3; do sleep 0.25; shot "2-purchase-$t"; done
sleep 1.5
key h
sleep 2
shot 3-after-two-purchases
key Left
sleep 1
key space
for t in 1 2 3 4; do sleep 0.3; shot "4-run-$t"; done
sleep 2
stop

# No points: H opens the store panel; Enter asks for the video.
start PlayerHintPoints=0 CurrentProgressLevel=2 AudioListenerVolume=0
key h
sleep 1
shot 5-store-panel
key Return
for t in 1 2 3; do sleep 0.4; shot "6-after-video-$t"; done
stop
cp "${datas[-1]}/prefs.txt" "$out/prefs.txt"
