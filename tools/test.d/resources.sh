#!/usr/bin/env bash
# The build put the packaged resources beside every executable that reads them, with the sounds
# every button plays.
set -euo pipefail
cd "$(dirname "$0")/../.."
status=0
for exe in GlowTrail.Desktop GlowTrail.Gallery GlowTrail.Bench GlowTrail.Driver GlowTrail.Client.Tests; do
    index="artifacts/bin/$exe/release/resources/index.json"
    for path in '"effect/btn_main"' '"effect/btn_fail"' '"Table/room"'; do
        if ! grep -q "\"path\": $path" "$index" 2>/dev/null; then
            echo "$index does not list $path" >&2
            status=1
        fi
    done
done
[ "$status" -eq 0 ] && echo "packaged resources are beside every executable"
exit "$status"
