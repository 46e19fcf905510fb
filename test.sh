#!/usr/bin/env bash
# Builds and runs every test project; exits non-zero if any test fails.
set -euo pipefail
cd "$(dirname "$0")"

./scripts/install-deps.sh
dotnet build Longshot.sln -c Release -nologo -v quiet -clp:"ErrorsOnly;NoSummary"

status=0
passed=0
failed=0
log=$(mktemp)
trap 'rm -f "$log"' EXIT
for project in tests/*/*.csproj; do
  echo "== $(basename "$project" .csproj)"
  dotnet test "$project" -c Release --no-build -nologo --logger "console;verbosity=minimal" 2>&1 | tee "$log" || status=1
  # The runner's summary line: "Passed!  - Failed:     0, Passed:    33, Skipped: ..."
  line=$(grep -E "^(Passed|Failed)! +- Failed:" "$log" | tail -n 1 || true)
  if [ -n "$line" ]; then
    failed=$((failed + $(sed -E 's/.*Failed: *([0-9]+).*/\1/' <<<"$line")))
    passed=$((passed + $(sed -E 's/.*Passed: *([0-9]+).*/\1/' <<<"$line")))
  fi
done
echo "tests: $passed passed, $failed failed"
[ "$failed" -eq 0 ] || status=1
exit $status
