#!/usr/bin/env bash
# Plays the last level (X10) headless with every car, on seeds 1, 3 and 7, with each bot, on a fresh data folder
# whose store selects the car, and prints one line per run: car, seed, bot, outcome, hits/goal, perfect and missed
# corner exits, X10 drifts counted and game seconds. Usage: scripts/x10-sweep.sh [level] [bots...]
set -euo pipefail
cd "$(dirname "$0")/.."
level=${1:-30}
shift || true
bots=("${@:-perfect none miss}")
dotnet build src/Cornerdrift.Desktop -c Release -v q -nologo >/dev/null
exe="dotnet src/Cornerdrift.Desktop/bin/Release/net10.0/cornerdrift.dll"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
for car in $(seq 1 15); do
  for seed in 1 3 7; do
    for bot in ${bots[@]}; do
      rm -rf "$work/data"
      $exe --scene MainScreen --headless --frames 1 --data-dir "$work/data" >/dev/null
      sqlite3 "$work/data/progress.db" "INSERT OR REPLACE INTO entries VALUES ('selectedPlayer', 'int', $car), ('PlayerStats_$car', 'int', 2);"
      line=$($exe --scene "Rizer_Mission_$level" --headless --bot "$bot" --seed "$seed" --seconds 60 --summary --data-dir "$work/data" | tail -1)
      python3 -c '
import json, sys
s = json.loads(sys.argv[1])
c = s["counters"]
print(sys.argv[2], sys.argv[3], sys.argv[4], s["outcome"], "%s/%s" % (s.get("hits"), s.get("goal")), s["perfectDrifts"], s["missedDrifts"],
      c.get("Reach_X10_Speed_X_Times", 0), c.get("Fall_X_times_in_Water", 0), s["car"])' "$line" "$car" "$seed" "$bot"
    done
  done
done
