#!/usr/bin/env bash
# Reruns the attack figures on the game: 10,000 mutated save files, 1,000 preference files, 2,000 level files,
# 500 kills in the middle of saves and 1,000,000 frames of random input. Takes a while; not part of the tests.
# Usage: tools/attack.sh [--quick] [--only saves|prefs|levels|kills|input]
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build tools/attack -c Release -v quiet -nologo >/dev/null
exec dotnet tools/attack/bin/Release/net10.0/slipvault-attack.dll "$@"
