#!/usr/bin/env bash
# Presses F12 in a real window (under Xvfb, keys sent with xdotool) and checks that exactly one screenshot is
# written, ours in the data folder, and nothing in the folder the game was started from.
set -u
cd "$(dirname "$0")/.."
command -v xdotool >/dev/null || { echo "needs xdotool (apt-get install xdotool)"; exit 2; }
dotnet build src/Cornerdrift.Desktop -c Release -v q -nologo >/dev/null || exit 1
BIN="$PWD/src/Cornerdrift.Desktop/bin/Release/net10.0/cornerdrift"
WORK=$(mktemp -d /tmp/cornerdrift-f12.XXXXXX)
mkdir -p "$WORK/start" "$WORK/data"
cd "$WORK/start"
xvfb-run -a -s "-screen 0 1280x1024x24" bash -c "
  '$BIN' --size 640x360 --seconds 6 --data-dir '$WORK/data' >/dev/null 2>'$WORK/err' &
  game=\$!
  sleep 3
  xdotool search --sync --name Cornerdrift windowfocus --sync key --delay 100 F12 >/dev/null 2>&1
  wait \$game"
ours=$(ls "$WORK/data" | grep -c '^screenshot-.*\.png$')
stray=$(find "$WORK/start" -name '*.png' | wc -l)
echo "screenshots in the data folder: $ours, elsewhere: $stray"
cat "$WORK/err"
rm -rf "$WORK"
[ "$ours" = 1 ] && [ "$stray" = 0 ]
