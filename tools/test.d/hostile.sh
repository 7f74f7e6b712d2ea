#!/usr/bin/env bash
# The short form of the bench's hostile cases: the stand-alone server and the game's own client
# against floods, broken and oversized replies, unreadable parameters and a damaged coupon file.
# The long run is the bench's "--hostile" without "--short".
set -euo pipefail
cd "$(dirname "$0")/../.."
bench=artifacts/bin/GlowTrail.Bench/release/GlowTrail.Bench.dll
[ -f "$bench" ] || { echo "hostile: no Release build of the bench" >&2; exit 1; }
out=$(mktemp)
trap 'rm -f "$out"' EXIT
status=0
timeout 600 dotnet "$bench" --hostile --short > "$out" || status=$?
cat "$out"
grep -q "^hostile_cases: [1-9]" "$out" || { echo "hostile: the run did not report its cases" >&2; exit 1; }
grep -q "^hostile_faults: 0$" "$out" || { echo "hostile: a case found a fault" >&2; exit 1; }
[ "$status" -eq 0 ] || { echo "hostile: the run ended with $status" >&2; exit 1; }
