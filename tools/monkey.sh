#!/usr/bin/env bash
# Seeded random touches, drags, keys and resizes over every scene, EVENTS of them (500,000 unless
# given); fails on any exception or error line. Prints the figures.
#   tools/monkey.sh [EVENTS]
set -euo pipefail
cd "$(dirname "$0")/.."
HALLMONITOR_MONKEY_EVENTS="${1:-500000}" dotnet test tests/Harness.Tests -c Release \
  --filter "FullyQualifiedName~MonkeyTests" --logger "console;verbosity=detailed" 2>&1 \
  | grep -E "^ *monkey: |Passed!|Failed|Error Message|Assert" 
