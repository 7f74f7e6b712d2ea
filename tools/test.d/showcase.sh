#!/usr/bin/env bash
# Plays the engine showcase in the real window on a virtual display, with the real mouse: clicks
# on a list row, a card held and dragged into its slot, a drag that scrolls the list. The showcase
# reports what it saw as it quits; a screenshot goes to artifacts/window/. Every wait is bounded.
set -euo pipefail
cd "$(dirname "$0")/../.."

build=artifacts/bin/GlowTrail.Showcase.Window/release
out=artifacts/window
[ -f "$build/GlowTrail.Showcase.Window.dll" ] || { echo "showcase: no Release build in $build" >&2; exit 1; }
mkdir -p "$out"

check=showcase
source tools/virtual-display.bash
start_display

mkdir -m 700 "$work/data"
GLOWTRAIL_DATA="$work/data" GLOWTRAIL_SHOWCASE_OUT="$work/report" \
    timeout 120 dotnet "$build/GlowTrail.Showcase.Window.dll" > "$work/show.out" 2> "$work/show.err" &
show_pid=$!
pids+=("$show_pid")

within 300 find_window || fail "no showcase window within 30 s"
window=$(find_window)
within 100 test -s "$work/report/targets.txt" || fail "the showcase did not say where its targets are"
xdotool windowactivate --sync "$window" >/dev/null 2>&1 || true
sleep 0.3

target() { awk -v n="$1" '$1 == n { print $2, $3 }' "$work/report/targets.txt"; }
read -r row0_x row0_y < <(target row0)
read -r row3_x row3_y < <(target row3)
read -r card_x card_y < <(target card)
read -r slot_x slot_y < <(target slot)

# Three clicks on the first row, each pressed and let go at once as a quick hand does: on X11 a
# press and release that close together once reached the game twice.
for _ in 1 2 3; do
    xdotool mousemove --window "$window" "$row0_x" "$row0_y" click 1
    sleep 0.4
done

# The card: pressed, held still past the pick-up, carried in small steps onto the slot, let go.
xdotool mousemove --window "$window" "$card_x" "$card_y" mousedown 1
sleep 0.5
for i in $(seq 1 12); do
    xdotool mousemove --window "$window" $((card_x + (slot_x - card_x) * i / 12)) $((card_y + (slot_y - card_y) * i / 12))
    sleep 0.03
done
sleep 0.2
xdotool mouseup 1
sleep 0.3

# A drag up the list scrolls it.
xdotool mousemove --window "$window" "$row3_x" "$row3_y" mousedown 1
for i in $(seq 1 10); do
    xdotool mousemove --window "$window" "$row3_x" $((row3_y - 18 * i))
    sleep 0.03
done
xdotool mouseup 1
sleep 1.5
import -window root "$out/showcase.png"

close_window "$window" "$show_pid"
status=0
wait "$show_pid" || status=$?
[ "$status" -eq 0 ] || fail "the showcase exited with $status"
[ -s "$work/report/result.txt" ] || fail "the showcase wrote no result"
value() { awk -v n="$1" '$1 == n { print $2 }' "$work/report/result.txt"; }
[ "$(value clicks)" -eq 3 ] || fail "three clicks on a row did not make exactly three: $(tr '\n' ' ' < "$work/report/result.txt")"
[ "$(value sounds)" -eq 3 ] || fail "each click did not play its sound once"
[ "$(value card_in_slot)" -eq 1 ] || fail "the card did not land in its slot"
[ "$(value list_moved)" -ge 50 ] || fail "the list did not scroll: moved $(value list_moved)"
if grep -E "\[(ERR|FTL)\]" "$work/data/glowtrail.log"; then
    fail "the log holds errors"
fi
echo "showcase: $(tr '\n' ' ' < "$work/report/result.txt")in the real window; screenshot in $out/showcase.png"
