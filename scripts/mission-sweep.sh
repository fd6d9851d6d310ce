#!/usr/bin/env bash
# Plays every mission headless on a fresh data folder with each bot and prints one line per run:
# level, bot, outcome, goal, hits and game seconds. Usage: scripts/mission-sweep.sh [bots...]
set -euo pipefail
cd "$(dirname "$0")/.."
bots=("${@:-perfect none miss}")
dotnet build src/Cornerdrift.Desktop -c Release -v q -nologo >/dev/null
exe="dotnet src/Cornerdrift.Desktop/bin/Release/net10.0/cornerdrift.dll"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
for n in $(seq 1 30); do
  for bot in ${bots[@]}; do
    rm -rf "$work/data"
    line=$($exe --scene "Rizer_Mission_$n" --headless --bot "$bot" --seed 1 --seconds 240 --summary --data-dir "$work/data" | tail -1)
    python3 -c 'import json,sys; s=json.loads(sys.argv[1]); print(sys.argv[2], sys.argv[3], s["outcome"], s.get("goal"), s.get("hits"))' "$line" "$n" "$bot"
  done
done
