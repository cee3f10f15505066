#!/usr/bin/env bash
# Makes the UI font faces in assets/fonts from the phrase table: run it after every edit of assets/text/phrases.tsv.
#
# Needs (at development time only; the faces are committed): Debian's fonts-noto-cjk and python3-fonttools,
#   apt-get install -y fonts-noto-cjk python3-fonttools
# It writes ui-sc.otf, ui-tc.otf, ui-jp.otf (regular; each holds English and its own language), ui-bold.otf
# (bold; base characters only, for numbers and board glyphs) and LICENSE-OFL.txt.
set -euo pipefail
cd "$(dirname "$0")/../.."

python=/usr/bin/python3   # Debian's interpreter, which sees python3-fonttools
noto=/usr/share/fonts/opentype/noto
regular=$noto/NotoSansCJK-Regular.ttc
bold=$noto/NotoSansCJK-Bold.ttc
copyright=/usr/share/doc/fonts-noto-cjk/copyright
out=assets/fonts

for need in "$regular" "$bold" "$copyright"; do
    [ -f "$need" ] || { echo "missing $need: apt-get install -y fonts-noto-cjk" >&2; exit 1; }
done
"$python" -c 'import fontTools.subset' 2>/dev/null || { echo "missing fontTools: apt-get install -y python3-fonttools" >&2; exit 1; }

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
"$python" tools/fonts/collect_chars.py assets/text/phrases.tsv "$out/base-chars.txt" "$work"

# Face numbers inside the collections: 0 = JP, 2 = SC, 3 = TC. The game draws glyph by glyph with their
# advances (no shaping, no hinting), so the layout tables and hints are left out: that halves the files.
# All name records stay, for the copyright and licence entries.
subset() { # collection face chars output
    "$python" -m fontTools.subset "$1" --font-number="$2" --text-file="$3" --output-file="$4" \
        --name-IDs='*' --name-languages='*' --layout-features= --no-hinting
}
subset "$regular" 2 "$work/sc.txt" "$out/ui-sc.otf"
subset "$regular" 3 "$work/tc.txt" "$out/ui-tc.otf"
subset "$regular" 0 "$work/jp.txt" "$out/ui-jp.otf"
subset "$bold" 0 "$work/bold.txt" "$out/ui-bold.otf"

# The licence travels with the faces: the fonts' copyright line, then the OFL text as Debian ships it.
{
    echo "The fonts in this folder are subsets of Noto Sans CJK (Regular and Bold), made by tools/fonts/make-subsets.sh."
    echo
    "$python" -c 'from fontTools.ttLib import TTCollection; import sys; print(TTCollection(sys.argv[1]).fonts[2]["name"].getDebugName(0))' "$regular"
    echo "Noto is a trademark of Google Inc."
    echo
    awk '/^License: SIL-1.1$/ && seen++ { on = 1; next } on && /^License:/ { exit } on' "$copyright" |
        sed -e 's/^ //' -e 's/^\.$//'
} > "$out/LICENSE-OFL.txt"

ls -l "$out"
