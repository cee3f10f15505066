#!/usr/bin/env bash
# Opens the SDK sample panel in a real window on a virtual X server and saves screenshots of the desktop
# SDK's dialogs: the panel, an interstitial, the rewarded video half-way, the gift dialog with an error,
# the splash, the banner and the quit dialog. Interstitials are allowed at once (settings file of the run).
# Needs: xvfb, xdotool, x11-apps (xwd) and netpbm. Usage: tools/shots/sdk-shots.sh OUT_DIR
set -euo pipefail
cd "$(dirname "$0")/../.."
out=${1:?usage: $0 OUT_DIR}
mkdir -p "$out"
data=$(mktemp -d)
display=:$((130 + RANDOM % 40))
cat >"$data/sdk-settings.json" <<'JSON'
{ "interstitialIntervalSeconds": 0 }
JSON

dotnet build src/Zorvel.Desktop -v q -nologo >/dev/null
. tools/shots/virtual-display.sh
dotnet src/Zorvel.Desktop/bin/Debug/net10.0/zorvel.dll --data-dir "$data" --screen SdkSample >"$out/game.log" 2>&1 &
game=$!
trap 'kill $game $xvfb 2>/dev/null || true; rm -rf "$data"' EXIT

win=$(xdotool search --sync --name Zorvel | head -1)
geo=$(xdotool getwindowgeometry --shell "$win")
eval "$geo"   # X, Y, WIDTH, HEIGHT
shot() { xwd -root -display "$display" | xwdtopnm 2>/dev/null | pnmcut "$X" "$Y" "$WIDTH" "$HEIGHT" | pnmtopng >"$out/$1.png"; }
# A click at canvas point (x, y) of 1080x1920, y up.
# Press and release a frame apart: the window library loses a press and release that fall between two frames.
click() { xdotool mousemove --window "$win" $((WIDTH * $1 / 1080)) $((HEIGHT - HEIGHT * $2 / 1920)) mousedown 1 sleep 0.1 mouseup 1; }

sleep 3
shot 1-sample-panel
click 540 1300; sleep 1; shot 2-interstitial-closing
sleep 2.5; shot 3-interstitial-closable
click 540 $((960 - 650 + 150)); sleep 0.5          # the card's close button
click 540 940; sleep 2.5; shot 4-video-half-way
sleep 3.5
click 540 1480; sleep 0.7
xdotool type --delay 60 "wrong-code"; xdotool key Return; sleep 0.7; shot 5-gift-error
xdotool key Escape; sleep 0.5
click 540 1120; sleep 0.6; shot 6-splash
sleep 2.5
click 540 760; sleep 0.5; click 540 760; sleep 0.5; shot 7-banner
xdotool key Escape; sleep 0.7; shot 8-quit-dialog
xdotool key Escape; sleep 0.5; shot 9-after-no
click 840 1800; sleep 0.5; shot 10-sample-panel-english
