#!/usr/bin/env bash
# Start-up against the floor of the stack, whole process, paired and alternating on one virtual X server:
# the game's shipped build (`zorvel --frames N --measure`, a fresh data folder for its first run, the same folder
# after), tools/BareWindow (the same window and the faces the game loads at start) and tools/BlurWindow (one
# face, every frame through a blur shader), each drawing N frames. For each it prints the medians of wall time,
# processor time (user + system, every thread), peak memory (the largest resident size) and the program's own
# start-up to its first frame; then the game's ratios to each yardstick, the median of the run-by-run ratios.
# Fails unless every run exited 0 and printed its first-frame line. Needs xvfb and xdotool.
# Usage: tools/shots/measure-startup.sh [RUNS (9)] [FRAMES (30)]
set -euo pipefail
cd "$(dirname "$0")/../.."
runs=${1:-9}
frames=${2:-30}
work=$(mktemp -d)
display=:$((50 + RANDOM % 40))
trap 'kill $xvfb 2>/dev/null || true; rm -rf "$work"' EXIT

dotnet publish src/Zorvel.Desktop -c Release -v q -nologo -o "$work/game" >/dev/null
for tool in BareWindow BlurWindow; do
  dotnet publish "tools/$tool" -c Release -v q -nologo -o "$work/$tool" >/dev/null
  cp -r "$work/game/assets" "$work/$tool/"
done
. tools/shots/virtual-display.sh

mkdir "$work/data"
declare -A command=(
  [game]="$work/game/zorvel --frames $frames --measure --data-dir $work/data"
  [bare]="$work/BareWindow/bare-window --frames $frames"
  [blur]="$work/BlurWindow/blur-window --frames $frames"
)
# One run: prints "wall cpu peak-MiB first-frame-ms".
run() {
  local out="$work/out" times="$work/times"
  /usr/bin/time -f "%e %U %S %M %x" -o "$times" ${command[$1]} >"$out" 2>/dev/null || true
  read -r wall user sys peak code <"$times"
  [ "$code" = 0 ] || { echo "measure-startup: $1 exited with $code" >&2; exit 1; }
  local first
  first=$(sed -n 's/^startup to first frame: \([0-9.]*\) ms.*/\1/p' "$out")
  [ -n "$first" ] || { echo "measure-startup: $1 printed no first-frame line" >&2; exit 1; }
  awk -v w="$wall" -v u="$user" -v s="$sys" -v p="$peak" -v f="$first" 'BEGIN { printf "%s %.2f %.1f %s\n", w, u + s, p / 1024, f }'
}

run game >/dev/null   # the first start writes the data folder's files; the measured runs find them there
for i in $(seq "$runs"); do
  for name in game bare game blur; do echo "$i $name $(run "$name")"; done
done >"$work/runs"

python3 - "$work/runs" <<'EOF'
import sys, statistics
rows = [l.split() for l in open(sys.argv[1])]
figures = ["wall s", "cpu s", "peak MiB", "first frame ms"]
by = {}
for run, name, *vals in rows:
    by.setdefault(name, {}).setdefault(int(run), []).append([float(v) for v in vals])
print(f"{'':10}" + "".join(f"{f:>16}" for f in figures))
for name in ["game", "bare", "blur"]:
    values = [v for runs in by[name].values() for v in runs]
    print(f"{name:10}" + "".join(f"{statistics.median(v[k] for v in values):16.3f}" for k in range(4)))
for other in ["bare", "blur"]:
    ratios = []
    for run, game_runs in by["game"].items():
        # The game run that came just before this yardstick's run in the same round.
        g = game_runs[0] if other == "bare" else game_runs[1]
        o = by[other][run][0]
        ratios.append([g[k] / o[k] for k in range(4)])
    print(f"{'game/' + other:10}" + "".join(f"{statistics.median(r[k] for r in ratios):16.3f}" for k in range(4)))
print(f"{len(by['game'])} rounds, each: game, bare, game, blur")
EOF
