#!/usr/bin/env bash
# Levels in rotation for MINUTES of game time (600, ten hours, unless given), headless and
# accelerated, played by a scripted player; fails if the managed heap or the object count grows
# after ten minutes. Prints the figures.
#   tools/soak.sh [MINUTES]
set -euo pipefail
cd "$(dirname "$0")/.."
HALLMONITOR_SOAK_MINUTES="${1:-600}" dotnet test tests/Harness.Tests -c Release \
  --filter "FullyQualifiedName~SoakTests" --logger "console;verbosity=detailed" 2>&1 \
  | grep -E "^ *soak: |Passed!|Failed|Error Message|Assert"
