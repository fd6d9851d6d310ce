#!/usr/bin/env bash
# Records random-bot runs and replays them: each replay must print the recorded run's summary (apart from the
# host's own timings), and a copy of each recording with one byte changed must be refused with one line, exit 2.
# Usage: scripts/check-replays.sh [SEEDS] [SECONDS]   (default 50 seeds of 90 s)
set -u
cd "$(dirname "$0")/.."
SEEDS=${1:-50}
SECONDS_PER_RUN=${2:-90}
dotnet build src/Cornerdrift.Desktop -c Release -v q -nologo >/dev/null || exit 1
BIN="$PWD/src/Cornerdrift.Desktop/bin/Release/net10.0/cornerdrift"
WORK=$(mktemp -d /tmp/cornerdrift-replays.XXXXXX)
strip_host() { sed -E 's/,"(firstFrameMs|frameMs)":(\{[^}]*\}|[0-9.]+)//g' "$1"; }
failures=0 sizes=""
for seed in $(seq 1 "$SEEDS"); do
    stage=$(( (seed - 1) % 20 + 1 ))
    "$BIN" --headless --scene Rizer_Endless_2 --bot random --seed "$seed" --stage "$stage" --seconds "$SECONDS_PER_RUN" \
        --data-dir "$WORK/data" --record "$WORK/$seed.rec" --summary >"$WORK/recorded" 2>"$WORK/err" || { echo "FAIL seed $seed: recording run failed"; failures=$((failures + 1)); continue; }
    "$BIN" --replay "$WORK/$seed.rec" --headless --summary >"$WORK/replayed" 2>>"$WORK/err"
    if [ "$(strip_host "$WORK/recorded")" != "$(strip_host "$WORK/replayed")" ]; then
        echo "FAIL seed $seed: the replay's summary differs"; diff <(strip_host "$WORK/recorded") <(strip_host "$WORK/replayed") | head -4
        failures=$((failures + 1))
    fi
    size=$(stat -c %s "$WORK/$seed.rec")
    sizes="$sizes $size"
    offset=$(( RANDOM * 32768 + RANDOM ))
    offset=$(( offset % size ))
    python3 -c "import sys;p,o=sys.argv[1],int(sys.argv[2]);b=bytearray(open(p,'rb').read());b[o]^=0x5A;open(p+'.bad','wb').write(b)" "$WORK/$seed.rec" "$offset"
    "$BIN" --replay "$WORK/$seed.rec.bad" --headless --summary >"$WORK/bad-out" 2>"$WORK/bad-err"
    rc=$?
    if [ "$rc" != 2 ] || [ -s "$WORK/bad-out" ] || [ "$(wc -l <"$WORK/bad-err")" != 1 ]; then
        echo "FAIL seed $seed: a recording changed at byte $offset was not refused in one line (exit $rc)"; cat "$WORK/bad-err" | head -3
        failures=$((failures + 1))
    fi
    if [ -s "$WORK/err" ]; then
        echo "FAIL seed $seed: standard error was not empty"; head -3 "$WORK/err"; failures=$((failures + 1))
    fi
done
echo "seeds: $SEEDS of ${SECONDS_PER_RUN} s, failures: $failures, recording sizes (bytes):$(echo $sizes | tr ' ' '\n' | sort -n | sed -n '1p;$p' | tr '\n' ' ' | sed 's/ / to /;s/ $//')"
rm -rf "$WORK"
[ "$failures" = 0 ]
