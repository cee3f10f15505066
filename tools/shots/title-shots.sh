#!/usr/bin/env bash
# Runs the title screen in a real window on a virtual X server from a fresh data folder and saves screenshots:
# the intro (merge and vanish of the demonstration row), the menu, each panel, the locked-pack notice, and
# level 1 under each of the nine wall swatches. Needs: xvfb, xdotool, x11-apps (xwd) and netpbm.
# Usage: tools/shots/title-shots.sh OUT_DIR
set -euo pipefail
cd "$(dirname "$0")/../.."
out=${1:?usage: $0 OUT_DIR}
mkdir -p "$out"
data=$(mktemp -d)
display=:$((50 + RANDOM % 40))
exe=src/Zorvel.Desktop/bin/Debug/net10.0/zorvel.dll

dotnet build src/Zorvel.Desktop -v q -nologo >/dev/null
. tools/shots/virtual-display.sh
game=
trap 'kill $game $xvfb 2>/dev/null || true; rm -rf "$data"' EXIT

start() {
  dotnet "$exe" --data-dir "$data" "$@" >>"$out/game.log" 2>&1 &
  game=$!
  win=$(xdotool search --sync --name Zorvel | head -1)
  eval "$(xdotool getwindowgeometry --shell "$win")"   # X, Y, WIDTH, HEIGHT
  xdotool windowfocus --sync "$win" 2>/dev/null || true
}
stop() { kill "$game" 2>/dev/null || true; wait "$game" 2>/dev/null || true; }
# The window may still move (centred on the screen) after it maps: read its place again for every shot.
shot() { eval "$(xdotool getwindowgeometry --shell "$win")"; xwd -root -display "$display" | xwdtopnm 2>/dev/null | pnmcut "$X" "$Y" "$WIDTH" "$HEIGHT" | pnmtopng >"$out/$1.png"; }
# A click at canvas point (x, y) of the 1080x1920 canvas, y up; held across frames so the game sees it.
click() {
  xdotool mousemove --window "$win" $(($1 * WIDTH / 1080)) $((HEIGHT - $2 * HEIGHT / 1920)) sleep 0.1 mousedown 1 sleep 0.12 mouseup 1
  sleep 0.9
}
key() { xdotool key --window "$win" "$1"; sleep 0.9; }

start
for t in 1 2 3 4 5 6 7 8 9 10 11 12 13 14 15 16 17 18 19 20 21 22 23 24 25 26 27 28; do sleep 0.15; shot "intro-$(printf %02d "$t")"; done
sleep 2
shot menu
click 840 520; shot panel-credits; key Escape
click 440 520; shot panel-wall-colour; key Escape
click 640 520; shot panel-language; key Escape
click 540 840; shot panel-extra-levels
click 540 960; shot extra-locked-notice; key Escape; key Escape
# Sound off: the switch shows its other face.
key m; shot menu-sound-off; key m
stop

# Each swatch: chosen on the wall colour panel, then level 1 started directly.
for i in 0 1 2 3 4 5 6 7 8; do
  start
  sleep 9
  click 440 520
  click $((310 + (i % 3) * 230)) $((960 - (i / 3) * 230))
  stop
  start --screen Main
  sleep 3
  shot "swatch-$i"
  stop
done
