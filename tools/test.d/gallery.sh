#!/usr/bin/env bash
# Pictures every window in every language into a temporary folder; any missing term, picture,
# sound, skin or animation, any text that does not fit and any window without samples fails.
set -euo pipefail
cd "$(dirname "$0")/../.."

build=artifacts/bin/GlowTrail.Gallery/release
[ -f "$build/GlowTrail.Gallery.dll" ] || { echo "gallery: no Release build in $build" >&2; exit 1; }
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
timeout 600 dotnet "$build/GlowTrail.Gallery.dll" "$out"
