#!/usr/bin/env bash
# Soak: random-bot runs over stages 1-20 (SEEDS seeds for each stage), each on its own data folder. Every run must
# exit 0 with nothing on standard error and no "Error:" line in its log.
# Usage: scripts/check-soak.sh [SEEDS] [SECONDS] [PARALLEL]   (default 50 seeds x 20 stages = 1,000 runs of 60 s)
set -u
cd "$(dirname "$0")/.."
SEEDS=${1:-50}
SECONDS_PER_RUN=${2:-60}
PARALLEL=${3:-$(nproc)}
dotnet build src/Cornerdrift.Desktop -c Release -v q -nologo >/dev/null || exit 1
export BIN="$PWD/src/Cornerdrift.Desktop/bin/Release/net10.0/cornerdrift" SECONDS_PER_RUN
export WORK=$(mktemp -d /tmp/cornerdrift-soak.XXXXXX)
one() {
    local seed=$1 stage=$2 dir="$WORK/$1-$2"
    "$BIN" --headless --scene Rizer_Endless_2 --bot random --seed "$seed" --stage "$stage" --seconds "$SECONDS_PER_RUN" \
        --data-dir "$dir" --summary >"$dir.out" 2>"$dir.err"
    local rc=$?
    local errors; errors=$(grep -c '^Error:' "$dir/cornerdrift.log" 2>/dev/null)
    if [ "$rc" != 0 ] || [ -s "$dir.err" ] || [ "${errors:-0}" != 0 ]; then
        echo "FAIL seed $seed stage $stage: exit $rc, $(wc -l <"$dir.err") stderr lines, ${errors:-0} error lines"
    else
        echo "ok"
    fi
    rm -rf "$dir" "$dir.err"
}
export -f one
for seed in $(seq 1 "$SEEDS"); do for stage in $(seq 1 20); do echo "$seed $stage"; done; done |
    xargs -P "$PARALLEL" -n 2 bash -c 'one "$0" "$1"' >"$WORK/results"
runs=$(wc -l <"$WORK/results")
failed=$(grep -c '^FAIL' "$WORK/results")
grep '^FAIL' "$WORK/results" | head -10
outcomes=$(cat "$WORK"/*.out | grep -o '"outcome":"[a-z]*"' | sort | uniq -c | tr -s ' ' | tr '\n' ',')
echo "runs: $runs, failed: $failed, outcomes:$outcomes"
rm -rf "$WORK"
[ "$failed" = 0 ]
