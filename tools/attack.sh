#!/usr/bin/env bash
# Reruns the attack figures on the game: 10,000 mutated save files, 1,000 preference files, 2,000 level files,
# 500 kills in the middle of saves, 360 kills across play (the real program, killed during purchases, chest
# rolls, gifts, box claims, adverts and a reset) and 1,000,000 frames of random input. Takes a while; not part
# of the tests. Usage: tools/attack.sh [--quick] [--only saves|prefs|levels|kills|play|input] [--frames N]
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/Desktop -c Release -v quiet -nologo >/dev/null
dotnet build tools/attack -c Release -v quiet -nologo >/dev/null
exec dotnet tools/attack/bin/Release/net10.0/slipvault-attack.dll "$@"
