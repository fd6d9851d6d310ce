#!/usr/bin/env bash
# Runs the game on data folders that fail the way players' disks do: a folder the player may not write, a disk
# that is full at launch, a disk that fills during the run, a file system mounted read-only. Each must exit 0,
# say once that progress cannot be saved, and leave a good store where it was.
# Needs root (to mount a small tmpfs) and runs the game as an unprivileged user, since root ignores permissions.
set -u
cd "$(dirname "$0")/.."
dotnet build src/Cornerdrift.Desktop -c Release -v q -nologo >/dev/null || exit 1
BIN="$PWD/src/Cornerdrift.Desktop/bin/Release/net10.0/cornerdrift"
USER_NAME=${CHECK_USER:-cdcheck}
id "$USER_NAME" >/dev/null 2>&1 || useradd -M -s /usr/sbin/nologin "$USER_NAME"
WORK=$(mktemp -d /tmp/cornerdrift-disks.XXXXXX)
chmod 755 "$WORK"
MNT="$WORK/disk"
mkdir -p "$MNT"
failures=0

play() { # play FOLDER SECONDS -> output in $WORK/out, exit code in $rc
    runuser -u "$USER_NAME" -- "$BIN" --headless --scene Rizer_Endless_2 --bot perfect --seconds "$2" --data-dir "$1" --summary >"$WORK/out" 2>&1
    rc=$?
}
drifts() { python3 -c "import sqlite3,sys;r=sqlite3.connect('file:$1/progress.db?mode=ro',uri=True).execute(\"select value from entries where key='Perfect_Drifts_X_Times'\").fetchone();print(r[0] if r else 0)"; }
check() { # check NAME CONDITION...
    local name=$1; shift
    if "$@"; then echo "ok   $name"; else echo "FAIL $name"; sed 's/^/     | /' "$WORK/out" | head -5; failures=$((failures + 1)); fi
}
said_once() { [ "$(grep -c '^cornerdrift: progress cannot be saved: ' "$WORK/out")" = 1 ] && grep -q "$1" "$WORK/out"; }
no_crash() { [ "$rc" = 0 ] && ! grep -q 'Unhandled\|   at ' "$WORK/out"; }

# 1. A folder the player may not write.
mkdir -p "$WORK/ro" && chmod 555 "$WORK/ro"
play "$WORK/ro" 5
check "read-only folder: plays on, says why" no_crash
check "read-only folder: one line naming the folder" said_once "the folder $WORK/ro cannot be written"

# 2. A full disk at launch leaves a good store in place and unharmed.
mount -t tmpfs -o size=2m,mode=0777 tmpfs "$MNT"
play "$MNT" 20
before=$(drifts "$MNT")
dd if=/dev/zero of="$MNT/fill" bs=4k >/dev/null 2>&1
play "$MNT" 20
check "full disk at launch: plays on" no_crash
check "full disk at launch: says the disk is full" said_once "is full"
check "full disk at launch: nothing moved aside" test -z "$(ls "$MNT" | grep broken)"
rm -f "$MNT/fill"
after=$(drifts "$MNT")
check "full disk at launch: stored drifts kept ($before -> $after)" test "$after" -ge "$before" -a "$before" -gt 0

# 2b. A disk full at launch that frees up during the run: saving resumes and the run's drifts are kept.
dd if=/dev/zero of="$MNT/fill" bs=4k >/dev/null 2>&1
( sleep 1; rm -f "$MNT/fill" ) &
play "$MNT" 3000
wait
check "disk freed mid-run: plays on" no_crash
check "disk freed mid-run: saving resumed" grep -q "saving again" "$MNT/cornerdrift.log"
resumed=$(drifts "$MNT")
check "disk freed mid-run: the run's drifts stored ($after -> $resumed)" test "$resumed" -gt "$after"
after=$resumed

# 3. A disk that fills during the run.
( sleep 1; dd if=/dev/zero of="$MNT/fill" bs=4k >/dev/null 2>&1 ) &
play "$MNT" 600
wait
check "disk fills mid-run: plays on to the end" no_crash
check "disk fills mid-run: summary printed" grep -q '"frames":36000' "$WORK/out"
rm -f "$MNT/fill"
check "disk fills mid-run: store still ours and readable" test "$(drifts "$MNT")" -ge "$after"

# 4. A file system mounted read-only.
mount -o remount,ro "$MNT"
play "$MNT" 5
check "read-only disk: plays on" no_crash
check "read-only disk: says so" said_once "read-only\|cannot be written"
umount "$MNT"
rm -rf "$WORK"
echo "failures: $failures"
[ "$failures" = 0 ]
