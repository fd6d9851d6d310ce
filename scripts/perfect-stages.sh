#!/usr/bin/env bash
# Checks that the perfect bot wins every endless stage: for stages 1-20 and seeds 1-6 each headless run of 200 s must
# win its stage (and the stages it chains on to) with every measured corner exit perfect, no life lost and no fall.
# Prints a stage x seed table (outcome, perfect/measured exits, stage reached) and exits 1 if any cell fails.
# Usage: scripts/perfect-stages.sh [max-stage] [max-seed]
set -euo pipefail
cd "$(dirname "$0")/.."
stages=${1:-20}
seeds=${2:-6}
dotnet build src/Cornerdrift.Desktop -c Release -v quiet -nologo >/dev/null
game=src/Cornerdrift.Desktop/bin/Release/net10.0/cornerdrift
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

run_cell() {
    local stage=$1 seed=$2 game=$3 work=$4
    local line
    line=$("$game" --scene Rizer_Endless_2 --headless --bot perfect --stage "$stage" --seed "$seed" --seconds 200 \
        --summary --data-dir "$work/data-$stage-$seed" | tail -n 1)
    echo "$line" >"$work/summary-$stage-$seed.json"
}
export -f run_cell

for stage in $(seq 1 "$stages"); do
    for seed in $(seq 1 "$seeds"); do
        echo "$stage $seed"
    done
done | xargs -P "$(nproc)" -n 2 bash -c 'run_cell "$0" "$1" '"$game $work"

failed=0
printf 'stage'
for seed in $(seq 1 "$seeds"); do printf '  seed %-11s' "$seed"; done
printf '\n'
for stage in $(seq 1 "$stages"); do
    printf '%5s' "$stage"
    for seed in $(seq 1 "$seeds"); do
        json=$(cat "$work/summary-$stage-$seed.json")
        outcome=$(sed -n 's/.*"outcome":"\([a-z]*\)".*/\1/p' <<<"$json")
        perfect=$(sed -n 's/.*"perfectDrifts":\([0-9]*\).*/\1/p' <<<"$json")
        missed=$(sed -n 's/.*"missedDrifts":\([0-9]*\).*/\1/p' <<<"$json")
        lives=$(sed -n 's/.*"lives":\([0-9]*\).*/\1/p' <<<"$json")
        reached=$(sed -n 's/.*"stage":\([0-9]*\).*/\1/p' <<<"$json")
        cell="$outcome $perfect/$((perfect + missed)) s$reached"
        if [[ $outcome != win || $missed != 0 || $perfect -lt 15 || $lives != 3 ]] || grep -q '"Fall_X_times_in_Water"\|"Hit_' <<<"$json"; then
            failed=1
            cell="$cell !"
        fi
        printf '  %-16s' "$cell"
    done
    printf '\n'
done
if [[ $failed == 1 ]]; then
    echo "Some runs did not end in a win with every corner exit perfect (marked !)." >&2
    exit 1
fi
echo "Every run won with every corner exit perfect."
