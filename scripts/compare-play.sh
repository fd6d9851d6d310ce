#!/usr/bin/env bash
# Builds two revisions and compares what the perfect and random bots play on seeds 1-20 (score, stage, counters and
# everything else in the summary but the launch timings). Speed work must leave play exactly as it was.
#   scripts/compare-play.sh [BASE [HEAD]]     (defaults: HEAD~1 and HEAD)
set -euo pipefail
repo=$(git rev-parse --show-toplevel)
base=${1:-HEAD~1}
head=${2:-HEAD}
work=$(mktemp -d)
trap 'git -C "$repo" worktree remove --force "$work/base" >/dev/null 2>&1 || true; git -C "$repo" worktree remove --force "$work/head" >/dev/null 2>&1 || true; rm -rf "$work"' EXIT

play() {
  local name=$1 rev=$2
  git -C "$repo" worktree add -q --detach "$work/$name" "$rev"
  dotnet build "$work/$name/src/Cornerdrift.Desktop" -c Release -v quiet -nologo >/dev/null
  local program="$work/$name/src/Cornerdrift.Desktop/bin/Release/net10.0/cornerdrift.dll"
  for seed in $(seq 1 20); do
    for bot in perfect random; do
      local data="$work/data-$name-$bot-$seed"
      mkdir -p "$data"
      printf '%s %s ' "$bot" "$seed"
      dotnet "$program" --scene Rizer_Endless_2 --headless --bot "$bot" --seed "$seed" --seconds 120 --summary --data-dir "$data" \
        | tail -n 1 | sed -E 's/,"firstFrameMs":[0-9.]+//; s/,"frameMs":\{[^}]*\}//'
    done
  done > "$work/$name.txt"
}

play base "$base"
play head "$head"
if diff "$work/base.txt" "$work/head.txt"; then
  echo "same play: 40 of 40 summaries match ($base vs $head)"
else
  echo "play differs between $base and $head" >&2
  exit 1
fi
