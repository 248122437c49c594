#!/usr/bin/env bash
# Checks the formatting, builds everything and runs every test. Ends with the line "N passed, N failed".
set -euo pipefail
cd "$(dirname "$0")"
source tools/prerequisites.sh

require_dotnet
install_missing "${GAME_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
install_chinese_font

results=artifacts/test-results
passed=0
failed=0
trap 'echo "$passed passed, $failed failed"' EXIT

# Runs a step that is not a test; when it fails, that counts as one failure and nothing else runs.
require() {
  "$@" || { failed=$((failed + 1)); exit 1; }
}

# Adds up one counter of all the test reports; 0 when no test ran at all.
count() {
  local reports=("$results"/*.trx)
  [ -e "${reports[0]}" ] || { echo 0; return; }
  cat "${reports[@]}" | grep -o '<Counters [^>]*' | grep -o " $1=\"[0-9]*" | awk -F'"' '{ sum += $2 } END { print sum + 0 }' || true
}

require dotnet format whitespace --folder --exclude artifacts --verify-no-changes
require dotnet build --configuration Release --verbosity quiet --nologo
# Every level's solution is played as a player would and must earn five stars.
require dotnet artifacts/bin/Ombrix.Levels/release/Ombrix.Levels.dll prove levels artifacts/levels-proof

rm -rf "$results"
status=0
xvfb-run --auto-servernum --server-args="-screen 0 1920x1200x24" \
  dotnet test --configuration Release --no-build --nologo --logger trx --results-directory "$results" --blame-hang-timeout 10m \
  --blame-hang-dump-type none || status=$?

passed=$(count passed)
failed=$(($(count total) - passed))
# A test process that crashed reports no failed test.
if [ "$status" -ne 0 ] && [ "$failed" -eq 0 ]; then failed=1; fi

[ "$failed" -eq 0 ]
