#!/usr/bin/env bash
# Retakes the front-door screenshots in docs/: the main screen, both help pages, the lesson's two hints, the door
# intro half open and a score-0 game over, each at 1280x720 and 540x960. Needs Xvfb; ImageMagick's convert, when
# present, stores them with a 256-colour palette to keep the repository small.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build -c Release src/Cornerdrift.Desktop >/dev/null
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

shot() { # name size seconds args...
    local name=$1 size=$2 seconds=$3
    shift 3
    rm -rf "$work/data"
    xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --no-build --project src/Cornerdrift.Desktop -- \
        --size "$size" --seed 7 --seconds "$seconds" --data-dir "$work/data" --screenshot "$work/shot.png" "$@" >/dev/null 2>&1
    if command -v convert >/dev/null; then
        convert "$work/shot.png" -colors 256 "PNG8:docs/$name-$size.png"
    else
        cp "$work/shot.png" "docs/$name-$size.png"
    fi
    echo "docs/$name-$size.png"
}

for size in 1280x720 540x960; do
    shot main-menu "$size" 7
    shot help-page-1 "$size" 2 --scene Help_1
    shot help-page-2 "$size" 2 --scene Help_2
    # No finger on the screen: the hold hint stays up until the car runs off the first corner.
    shot lesson-hold-hint "$size" 1.4 --scene Rizer_Endless_2 --bot none
    # The perfect bot holds through the first corner; the release hint is up from the corner to its lift.
    shot lesson-release-hint "$size" 2.25 --scene Rizer_Endless_2 --bot perfect
    # Nobody plays: the car misses the first turn, scores 0; the result holds, then the doors open (at about 6.45 s).
    shot game-over-score-0 "$size" 5.6 --scene Rizer_Endless_2 --bot none
    shot door-intro "$size" 7.1 --scene Rizer_Endless_2 --bot none
done
