#!/bin/sh
# Installs this folder's game for the current user: the program under ~/.local/share/zorvel, the command
# ~/.local/bin/zorvel, and the menu entry with its icon. Run it again to update; --uninstall removes all of it.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
app="$data/zorvel"
bin="$HOME/.local/bin"
if [ "${1:-}" = "--uninstall" ]; then
    rm -rf "$app"
    rm -f "$bin/zorvel" "$data/applications/zorvel.desktop" "$data/icons/hicolor/256x256/apps/zorvel.png"
    echo "Zorvel removed (your progress in ${XDG_CONFIG_HOME:-$HOME/.config}/zorvel is kept)."
    exit 0
fi
if [ "$here" != "$app" ]; then
    rm -rf "$app.new"
    mkdir -p "$app.new"
    cp -R "$here/." "$app.new/"
    rm -rf "$app"
    mv "$app.new" "$app"
fi
mkdir -p "$bin" "$data/applications" "$data/icons/hicolor/256x256/apps"
ln -sf "$app/zorvel" "$bin/zorvel"
cp "$app/assets/icon/zorvel.png" "$data/icons/hicolor/256x256/apps/zorvel.png"
sed "s|^Exec=.*|Exec=\"$app/zorvel\"|" "$app/zorvel.desktop" > "$data/applications/zorvel.desktop"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$data/applications" >/dev/null 2>&1 || true
echo "Zorvel installed: run zorvel, or open it from the Games menu."
