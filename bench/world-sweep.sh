#!/bin/sh
# Rides every race trail with the built-in rider through the game itself and prints, per trail, the run's
# time beside the gold (Time01) and tenth-place (Time10) times. Usage: bench/world-sweep.sh [build-config]
set -e
config=${1:-Release}
root=$(cd "$(dirname "$0")/.." && pwd)
dotnet build "$root/src/Singletrack" -c "$config" -v q >/dev/null
game="$root/src/Singletrack/bin/$config/net10.0/linux-x64/Singletrack.dll"
[ -f "$game" ] || game="$root/src/Singletrack/bin/$config/net10.0/Singletrack.dll"
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
printf '%-20s %8s %8s %8s %8s %6s %8s %s\n' scene time Time01 Time10 crashes load_ms verdict
while IFS='|' read -r scene t01 t10; do
    report=$(dotnet "$game" --scene "$scene" --data-dir "$data" --headless --autopilot --until-finish --report - 2>/dev/null)
    echo "$report" | python3 -c '
import json, sys
r = json.load(sys.stdin)
scene, t01, t10 = sys.argv[1], float(sys.argv[2]), float(sys.argv[3])
run = r.get("run", {})
t = run.get("time") if run.get("finished") else None
crashes = r.get("bike", {}).get("crashes", -1)
load = r["loads"][0]["ms"]
verdict = "no finish" if t is None else "crashed" if crashes else "too fast" if t < t01 else "too slow" if t > t10 else "ok"
shown = t if t is not None else float("nan")
print(f"{scene:<20} {shown:8.2f} {t01:8.2f} {t10:8.2f} {crashes:8} {load:6.0f} {verdict}")
' "$scene" "$t01" "$t10"
done <<'TABLE'
01 Little Ridge|20.92|51.18
02 Flow Home|50.46|90.35
03 Swampy Bottoms|29.42|53.84
04 Ten Turns|37.88|60.31
05 Over The Top|28.42|53.84
06 Big Ridge|70.09|85.75
07 Stone Cold|39.09|55.28
08 Loamstead|80.54|101.21
09 Huckberry Pie|79.67|96.26
10 Drunk Monkey|45.56|65.87
11 Sunday Ridge|40.27|65.41
12 Coffee Canyon|69.41|90.61
13 Rocky Road|49.9|75.37
14 Crunchy Nuggets|81.04|105.35
15 Brakeneck Falls|49.89|80.38
16 Red Eye|108.26|130.41
17 Dust To Dust|109.54|145.76
18 Mercy Rule|119.37|152.26
TABLE
