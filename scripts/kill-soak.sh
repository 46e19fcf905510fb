#!/usr/bin/env bash
# Kills the game (SIGKILL) at many random moments of start-up and of a battle and checks the preference file
# after each kill: integrity, nothing moved aside, every saved value there. Not run in CI (./test.sh runs a
# small table of the same test). Usage: scripts/kill-soak.sh [KILLS]   (default 150)
set -euo pipefail
cd "$(dirname "$0")/.."

kills=${1:-150}
./scripts/install-deps.sh
dotnet build tests/Longshot.Desktop.Tests -c Release -nologo -v quiet -clp:"ErrorsOnly;NoSummary"
LONGSHOT_RANDOM_KILLS=$kills exec dotnet test tests/Longshot.Desktop.Tests -c Release --no-build -nologo \
  --filter "FullyQualifiedName~KillTests" --logger "console;verbosity=minimal"
