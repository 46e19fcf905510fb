#!/usr/bin/env bash
# Plays every level of every map headless with the bot and prints one line per battle: result, kills, game
# and wall seconds, error lines logged and the peak memory of the process; then a summary. Not run in CI.
# Usage: scripts/soak.sh [SEED] [MAPS] [LEVELS]   (defaults: 1, "1 2 3 4", "1..40")
set -euo pipefail
cd "$(dirname "$0")/.."

seed=${1:-1}
maps=${2:-"1 2 3 4"}
levels=${3:-$(seq -s ' ' 1 40)}
for tool in /usr/bin/time python3; do
  command -v "$tool" >/dev/null || { echo "soak.sh needs $tool (Debian packages time, python3)" >&2; exit 2; }
done
./scripts/install-deps.sh
dotnet build src/Longshot.Desktop/Longshot.Desktop.csproj -c Release -nologo -v quiet -clp:"ErrorsOnly;NoSummary"
app=src/Longshot.Desktop/bin/Release/net10.0/Longshot.Desktop.dll
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

printf '%-4s %-5s %-10s %-7s %-8s %-8s %-6s %s\n' map level result kills game_s wall_s errors peak_MB
battles=0; failures=0; total_errors=0; peak_all=0
for map in $maps; do
  for level in $levels; do
    report="$work/report.json"
    rm -f "$report"
    set +e
    /usr/bin/time -f '%M' -o "$work/peak" dotnet "$app" --headless --map "$map" --level "$level" --autoplay --seed "$seed" \
      --data-dir "$work/data" --report "$report" > "$work/out" 2>&1
    code=$?
    set -e
    peak_kb=$(tail -n 1 "$work/peak")
    errors=$(grep -c '\[error\]\|\[exception\]' "$work/out" || true)
    if [ -f "$report" ]; then
      read -r result kills simulated wall < <(python3 -c 'import json,sys; r=json.load(open(sys.argv[1])); print(r["result"], r["kills"], r["simulatedSeconds"], r["wallSeconds"])' "$report")
    else
      result="exit-$code"; kills=-; simulated=-; wall=-
    fi
    printf '%-4s %-5s %-10s %-7s %-8s %-8s %-6s %s\n' "$map" "$level" "$result" "$kills" "$simulated" "$wall" "$errors" "$((peak_kb / 1024))"
    if [ "$errors" -gt 0 ]; then grep '\[error\]\|\[exception\]' "$work/out" | head -n 3 | sed 's/^/      /'; fi
    battles=$((battles + 1))
    [ "$code" -eq 0 ] || failures=$((failures + 1))
    total_errors=$((total_errors + errors))
    [ "$peak_kb" -gt "$peak_all" ] && peak_all=$peak_kb
  done
done
echo "battles: $battles, not ended cleanly: $failures, error lines: $total_errors, peak memory: $((peak_all / 1024)) MB"
