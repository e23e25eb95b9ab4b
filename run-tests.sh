#!/usr/bin/env bash
# Builds the solution and runs every test project; the last line is "N passed, N failed".
set -u
cd "$(dirname "$0")"
if ! dotnet build Streetdash.slnx -c Release -nologo -v quiet; then
  echo "0 passed, 1 failed"
  exit 1
fi
passed=0
failed=0
for project in tests/*/*.csproj; do
  out=$(dotnet test "$project" -c Release --no-build -nologo 2>&1)
  echo "$out" | grep -vE '^\s*$' | tail -n 40
  line=$(echo "$out" | grep -E 'Failed: +[0-9]+, Passed: +[0-9]+' | tail -n 1)
  if [ -z "$line" ]; then
    echo "run-tests: no result from $project"
    failed=$((failed + 1))
    continue
  fi
  p=$(echo "$line" | sed -E 's/.*Passed: +([0-9]+).*/\1/')
  f=$(echo "$line" | sed -E 's/.*Failed: +([0-9]+).*/\1/')
  passed=$((passed + p))
  failed=$((failed + f))
  # A crashed test host prints the totals of what ran before it died: that is a failure, not a pass.
  if echo "$out" | grep -q 'Test Run Aborted'; then
    echo "run-tests: the test host of $project crashed"
    failed=$((failed + 1))
  fi
done
echo "$passed passed, $failed failed"
[ "$failed" -eq 0 ]
