#!/usr/bin/env bash
# The pacing bench on the built tables: every target of docs/content.md's Pacing section is met.
set -euo pipefail
cd "$(dirname "$0")/../.."
dotnet artifacts/bin/GlowTrail.Bench/release/GlowTrail.Bench.dll --pacing --check
