#!/usr/bin/env bash
# Opens the real game window on a virtual display under a window manager: waits for it by title,
# takes screenshots into artifacts/window/, clicks in it, closes it as a player does (Alt+F4, which
# the window manager turns into a close request) and checks that the game quit cleanly. Then
# checks how the game refuses to start: as a second copy on the same data folder and without a
# display, and that it does not write a damaged save. Every wait is bounded.
set -euo pipefail
cd "$(dirname "$0")/../.."

build=artifacts/bin/GlowTrail.Desktop/release
out=artifacts/window
[ -f "$build/GlowTrail.dll" ] || { echo "window: no Release build in $build" >&2; exit 1; }
mkdir -p "$out"
rm -f "$out"/*.png

check=window
source tools/virtual-display.bash
start_display

mkdir -m 700 "$work/data"
export GLOWTRAIL_DATA="$work/data"
timeout 120 dotnet "$build/GlowTrail.dll" > "$work/game.out" 2> "$work/game.err" &
game_pid=$!
pids+=("$game_pid")

within 300 find_window || fail "no window titled \"Glow Trail\" within 30 s"
window=$(find_window)
eval "$(xdotool getwindowgeometry --shell "$window")"
[ "$HEIGHT" -gt "$WIDTH" ] || fail "the window is not portrait: ${WIDTH}×${HEIGHT}"
echo "window: ${WIDTH}×${HEIGHT} at ${X},${Y} on $DISPLAY"

# Let a few frames draw, then look.
sleep 1
import -window root "$out/window.png"

xdo mousemove --window "$window" $((WIDTH / 2)) $((HEIGHT * 3 / 4)) click 1
sleep 0.2
import -window root "$out/window-click.png"

# Wider than the portrait screen: bars at the sides, the game in the middle.
xdo windowsize --sync "$window" 1100 800 || true
sleep 0.5
import -window root "$out/window-wide.png"

# Minimised the game pauses; back again it resumes.
xdo windowminimize --sync "$window"
within 50 grep -q "Minimised: the game pauses." "$work/data/glowtrail.log" || fail "minimising did not pause the game"
xdo windowactivate --sync "$window"
within 50 grep -q "Restored: the game resumes." "$work/data/glowtrail.log" || fail "restoring did not resume the game"

# The second copy, on the same data folder while the first runs, is refused.
status=0
env -u DISPLAY timeout 60 dotnet "$build/GlowTrail.dll" > /dev/null 2> "$work/second.err" || status=$?
[ "$status" -eq 3 ] || fail "a second copy exited with $status, not 3"
grep -q "already running" "$work/second.err" || fail "a second copy did not say that the game is already running"
[ "$(wc -l < "$work/second.err")" -eq 1 ] || fail "a second copy printed more than one line"

close_window "$window" "$game_pid"
status=0
wait "$game_pid" || status=$?
[ "$status" -eq 0 ] || fail "the game exited with $status after closing its window"
grep -q "Glow Trail closed." "$work/data/glowtrail.log" || fail "the log does not end with the game closing"
if grep -E "\[(ERR|FTL)\]" "$work/data/glowtrail.log"; then
    fail "the log holds errors"
fi
[ -s "$work/data/save.db" ] || fail "no save file was made"
echo "window: closed cleanly; screenshots in $out/"

# Ctrl-C and SIGTERM quit the same way as closing the window.
for signal in INT TERM; do
    rm -rf "$work/signal"
    mkdir -m 700 "$work/signal"
    GLOWTRAIL_DATA="$work/signal" timeout 120 dotnet "$build/GlowTrail.dll" > /dev/null 2> "$work/signal.err" &
    pid=$!
    pids+=("$pid")
    within 300 find_window || fail "no window to send SIG$signal to"
    kill -s "$signal" "$pid"
    status=0
    for _ in $(seq 200); do
        kill -0 "$pid" 2>/dev/null || break
        sleep 0.1
    done
    kill -0 "$pid" 2>/dev/null && fail "the game did not quit within 20 s of SIG$signal"
    wait "$pid" || status=$?
    [ "$status" -eq 0 ] || fail "the game exited with $status after SIG$signal"
    grep -q "Glow Trail closed." "$work/signal/glowtrail.log" || fail "after SIG$signal the log does not end with the game closing"
done
echo "window: Ctrl-C and SIGTERM quit cleanly"

# Without a display: one line on stderr and a failing exit.
status=0
env -u DISPLAY -u WAYLAND_DISPLAY GLOWTRAIL_DATA="$work/headless" timeout 60 dotnet "$build/GlowTrail.dll" > /dev/null 2> "$work/headless.err" || status=$?
[ "$status" -ne 0 ] || fail "without a display the game exited with 0"
[ "$(wc -l < "$work/headless.err")" -eq 1 ] || fail "without a display the game printed $(wc -l < "$work/headless.err") lines"
grep -q "^Glow Trail needs a graphical display" "$work/headless.err" || fail "without a display the game did not say it needs one"
echo "window: without a display: $(cut -c1-100 "$work/headless.err")"

# A save that cannot be read is never written: the game starts without it, logs why, and quitting
# before the player has chosen what to do leaves the file as it was, under its own name.
mkdir -m 700 "$work/damaged"
printf 'this is not a database, but long enough for SQLite to read its header\n' > "$work/damaged/save.db"
cp "$work/damaged/save.db" "$work/damaged.copy"
GLOWTRAIL_DATA="$work/damaged" timeout 120 dotnet "$build/GlowTrail.dll" > /dev/null 2> "$work/damaged.err" &
damaged_pid=$!
pids+=("$damaged_pid")
within 300 find_window || fail "with a damaged save no window opened within 30 s"
within 50 grep -q "cannot be read" "$work/damaged/glowtrail.log" || fail "the log does not say that the save cannot be read"
close_window "$(find_window)" "$damaged_pid"
status=0
wait "$damaged_pid" || status=$?
[ "$status" -eq 0 ] || fail "with a damaged save the game exited with $status after closing its window"
cmp -s "$work/damaged/save.db" "$work/damaged.copy" || fail "the damaged save was changed"
if ls "$work/damaged"/save.damaged-* > /dev/null 2>&1; then
    fail "the damaged save was set aside before the player chose"
fi
echo "window: a damaged save is left as it was until the player chooses"
