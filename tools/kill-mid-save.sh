#!/usr/bin/env bash
# Kills a process saving the store at random moments, KILLS times (1000 unless given), and checks
# after each kill that the file is one whole version and loads. Prints the figures.
#   tools/kill-mid-save.sh [KILLS]
set -euo pipefail
cd "$(dirname "$0")/.."
HALLMONITOR_KILLS="${1:-1000}" dotnet test tests/Platform.Tests -c Release \
  --filter "FullyQualifiedName~KillMidSaveTests" --logger "console;verbosity=detailed" 2>&1 \
  | grep -E "^ *kills |Passed!|Failed"
