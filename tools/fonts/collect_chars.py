# Collects the characters each UI font face must hold from the phrase table and the base character list.
#
#   collect_chars.py PHRASES.tsv BASE-CHARS.txt OUT-FOLDER
#
# Writes sc.txt, tc.txt, jp.txt (the base characters, the English column and that language's column)
# and bold.txt (the base characters only) into OUT-FOLDER, for fontTools' --text-file.
import sys
from pathlib import Path

FACES = {"sc": "Simplified Chinese", "tc": "Traditional Chinese", "jp": "Japanese"}


def unescape(cell):
    return cell.replace("\\\\", "\0").replace("\\n", "\n").replace("\\t", "\t").replace("\0", "\\")


def main(phrases, base, out):
    lines = Path(phrases).read_text(encoding="utf-8-sig").split("\n")
    rows = [line.rstrip("\r") for line in lines if line.strip() and not line.startswith("#")]
    header, body = rows[0].split("\t"), [row.split("\t") for row in rows[1:]]
    columns = {name: [] for name in header}
    for fields in body:
        if len(fields) != len(header):
            sys.exit(f"{phrases}: a row has {len(fields)} columns, expected {len(header)}: {fields[0]}")
        for name, cell in zip(header, fields):
            columns[name].append(unescape(cell))
    base_chars = Path(base).read_text(encoding="utf-8")

    def chars(*texts):
        return {c for text in texts for c in text if c.isprintable() or c == " "}

    english = chars(base_chars, *columns["English"])
    out = Path(out)
    for face, language in FACES.items():
        if language not in columns:
            sys.exit(f"{phrases}: no column \"{language}\"")
        wanted = english | chars(*columns[language])
        (out / f"{face}.txt").write_text("".join(sorted(wanted)), encoding="utf-8")
        print(f"{face}: {len(wanted)} characters")
    (out / "bold.txt").write_text("".join(sorted(chars(base_chars))), encoding="utf-8")


if __name__ == "__main__":
    if len(sys.argv) != 4:
        sys.exit(__doc__ or "usage: collect_chars.py PHRASES.tsv BASE-CHARS.txt OUT-FOLDER")
    main(*sys.argv[1:])
