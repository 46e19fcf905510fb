#!/usr/bin/env bash
# Builds the game in Release and starts it. Arguments go to the game (see README.md).
set -euo pipefail
cd "$(dirname "$0")"

./scripts/install-deps.sh
dotnet build src/Longshot.Desktop/Longshot.Desktop.csproj -c Release -nologo -v quiet -clp:"ErrorsOnly;NoSummary"
app=(dotnet src/Longshot.Desktop/bin/Release/net10.0/Longshot.Desktop.dll)

headless=false
for arg in "$@"; do [ "$arg" = "--headless" ] && headless=true; done

if [ "$headless" = false ] && [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ]; then
  echo "run.sh: no display found; running on a virtual screen (Xvfb)."
  exec xvfb-run -a -s "-screen 0 1920x1080x24" "${app[@]}" "$@"
fi
exec "${app[@]}" "$@"
