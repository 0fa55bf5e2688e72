#!/bin/sh
# Rides a scene in a window under Xvfb at the 30 fps cap and prints the CPU time per frame of the software
# rasterizer's threads and of the game thread, read from /proc over five seconds of the ride. CPU time per
# frame moves much less than frame times do when other work shares the machine, so it compares two builds
# or two settings run one after the other. Usage: bench/raster-cpu.sh [scene] [screen-res 1|2|3] [game.dll]
set -e
scene=${1:-06 Big Ridge}
res=${2:-2}
root=$(cd "$(dirname "$0")/.." && pwd)
game=${3:-$root/src/Singletrack/bin/Release/net10.0/linux-x64/Singletrack.dll}
[ -f "$game" ] || { echo "no game at $game (dotnet build -c Release src/Singletrack)" >&2; exit 2; }
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
printf '{"version":1,"values":{"[GAME] FrameRate":{"type":"int","value":1},"[GAME] ScreenRes":{"type":"int","value":%s}}}' "$res" >"$data/prefs.json"
xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$game" --data-dir "$data" --scene "$scene" --autopilot --seconds 13 --report "$data/report.json" >/dev/null 2>&1 &
sleep 6
pid=
for p in $(pgrep -f "$data"); do
    [ "$(cat "/proc/$p/comm" 2>/dev/null)" = dotnet ] && pid=$p
done
[ -n "$pid" ] || { echo "the game did not start" >&2; exit 1; }

# Nanoseconds on a CPU: the rasterizer's threads, then the game's own thread (its id is the process's).
snap() {
    for t in /proc/"$pid"/task/*; do
        case "$(cat "$t/comm" 2>/dev/null)" in
            llvmpipe*) printf 'r %s\n' "$(cut -d' ' -f1 "$t/schedstat")" ;;
        esac
    done
    printf 'g %s\n' "$(cut -d' ' -f1 "/proc/$pid/task/$pid/schedstat")"
}
snap >"$data/a"
sleep 5
snap >"$data/b"
wait
python3 - "$data" <<'PY'
import json, sys
d = sys.argv[1]
def sums(name):
    s = {"r": 0, "g": 0}
    for line in open(f"{d}/{name}"):
        k, v = line.split()
        s[k] += int(v)
    return s
a, b = sums("a"), sums("b")
frames = 150
r = json.load(open(f"{d}/report.json"))
print(f"rasterizer {(b['r'] - a['r']) / 1e6 / frames:.2f} ms/frame  game thread {(b['g'] - a['g']) / 1e6 / frames:.2f} ms/frame  frame p50 {r['frame_ms_p50']:.2f} ms")
if r["frame_ms_p50"] > 1000 / 30 + 1:
    print("warning: the frames missed the 30 fps cap, so the figures are per more than one frame", file=sys.stderr)
PY
