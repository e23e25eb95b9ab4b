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
# Runs one test project, with any further arguments passed to dotnet test, and adds its totals.
run_project() {
  local project=$1
  shift
  local out line p f
  out=$(dotnet test "$project" -c Release --no-build -nologo "$@" 2>&1)
  echo "$out" | grep -vE '^\s*$' | tail -n 40
  line=$(echo "$out" | grep -E 'Failed: +[0-9]+, Passed: +[0-9]+' | tail -n 1)
  if [ -z "$line" ]; then
    echo "run-tests: no result from $project $*"
    failed=$((failed + 1))
    return
  fi
  p=$(echo "$line" | sed -E 's/.*Passed: +([0-9]+).*/\1/')
  f=$(echo "$line" | sed -E 's/.*Failed: +([0-9]+).*/\1/')
  passed=$((passed + p))
  failed=$((failed + f))
  # A crashed test host prints the totals of what ran before it died: that is a failure, not a pass.
  if echo "$out" | grep -q 'Test Run Aborted'; then
    echo "run-tests: the test host of $project $* crashed"
    failed=$((failed + 1))
  fi
}
for project in tests/*/*.csproj; do
  run_project "$project"
done
# Once more with on-stack replacement forced at the first loop iteration. The build compiles methods with loops
# optimised from the start, which alone leaves nothing to replace, so this run turns that back on for the test host:
# it shows the code stays sound should the setting ever be lost, the guard of the contact pass included.
for project in tests/Streetdash.Engine.Tests/*.csproj tests/Streetdash.Game.Tests/*.csproj; do
  echo "run-tests: $project with on-stack replacement forced"
  run_project "$project" -e DOTNET_TC_QuickJitForLoops=1 -e DOTNET_TC_OnStackReplacement_InitialCounter=1 -e DOTNET_OSR_HitLimit=1
done
echo "$passed passed, $failed failed"
[ "$failed" -eq 0 ]
