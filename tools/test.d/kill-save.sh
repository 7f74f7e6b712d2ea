#!/usr/bin/env bash
# The desktop build killed at random moments while it saves, a few times on one data folder under
# a virtual display: after each kill the save opens whole and the next start loads it. The long
# run is the bench's "--kills" (a hundred kills).
set -euo pipefail
cd "$(dirname "$0")/../.."
bench=artifacts/bin/GlowTrail.Bench/release/GlowTrail.Bench.dll
[ -f "$bench" ] || { echo "kill-save: no Release build of the bench" >&2; exit 1; }
out=$(mktemp)
trap 'rm -f "$out"' EXIT
status=0
timeout 600 dotnet "$bench" --kills 5 --seed 20261229 > "$out" || status=$?
cat "$out"
grep -q "^kills: 5$" "$out" || { echo "kill-save: the run did not report its kills" >&2; exit 1; }
grep -q "^saves_lost: 0$" "$out" || { echo "kill-save: saves were lost" >&2; exit 1; }
[ "$status" -eq 0 ] || { echo "kill-save: the run ended with $status" >&2; exit 1; }
