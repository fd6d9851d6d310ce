#!/usr/bin/env bash
# Kills perfect-bot runs at random moments (kill -9, no clean-up) on one data folder, and checks after each kill
# that the stored Perfect_Drifts_X_Times holds every perfect drift the killed run had logged, and never goes back.
# Usage: scripts/check-kills.sh [KILLS]   (default 100)
set -u
cd "$(dirname "$0")/.."
KILLS=${1:-100}
dotnet build src/Cornerdrift.Desktop -c Release -v q -nologo >/dev/null || exit 1
BIN="$PWD/src/Cornerdrift.Desktop/bin/Release/net10.0/cornerdrift"
DATA=$(mktemp -d /tmp/cornerdrift-kills.XXXXXX)
stored() { python3 -c "import sqlite3;r=sqlite3.connect('file:$DATA/progress.db?mode=ro',uri=True).execute(\"select value from entries where key='Perfect_Drifts_X_Times'\").fetchone();print(r[0] if r else 0)" 2>/dev/null || echo 0; }
# How long one full run takes here, so kills land anywhere in it.
start=$(date +%s%N)
"$BIN" --headless --scene Rizer_Endless_2 --bot perfect --seconds 150 --seed 1 --data-dir "$DATA" >/dev/null
run_ms=$(( ($(date +%s%N) - start) / 1000000 ))
echo "one 150 s run takes ${run_ms} ms here"
failures=0 total_logged=0
before=$(stored)
for i in $(seq 1 "$KILLS"); do
    seed=$RANDOM
    "$BIN" --headless --scene Rizer_Endless_2 --bot perfect --seconds 150 --seed "$seed" --data-dir "$DATA" --verbose >"$DATA/out" 2>&1 &
    pid=$!
    sleep "$(python3 -c "import random;print(random.uniform(0.05, $run_ms / 1000 * 1.1))")"
    kill -9 "$pid" 2>/dev/null
    wait "$pid" 2>/dev/null
    logged=$(grep -c '^Corner exit perfect$' "$DATA/out")
    after=$(stored)
    total_logged=$((total_logged + logged))
    if [ "$after" -lt "$before" ] || [ "$after" -lt $((before + logged)) ]; then
        echo "FAIL kill $i (seed $seed): stored $before -> $after, the run logged $logged perfect drifts"
        failures=$((failures + 1))
    fi
    before=$after
done
echo "kills: $KILLS, perfect drifts logged by killed runs: $total_logged, stored at the end: $before, failures: $failures"
# A polite stop (SIGTERM, as a shutdown sends) closes the game as its close button does: exit 0, summary printed.
"$BIN" --headless --scene Rizer_Endless_2 --bot perfect --seconds 100000 --data-dir "$DATA" --summary >"$DATA/out" 2>&1 &
pid=$!
sleep 1.5
kill -TERM "$pid"
wait "$pid"
rc=$?
if [ "$rc" != 0 ] || ! grep -q '^{"scene"' "$DATA/out"; then
    echo "FAIL a game stopped with SIGTERM exited $rc without its summary"; failures=$((failures + 1))
else
    echo "SIGTERM: exit 0, summary printed"
fi
ls "$DATA" | grep -q broken && { echo "FAIL a store was moved aside"; failures=$((failures + 1)); }
rm -rf "$DATA"
[ "$failures" = 0 ]
