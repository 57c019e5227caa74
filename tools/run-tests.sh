#!/usr/bin/env bash
# Runs every test project and ends with the sum of their results.
set -uo pipefail
cd "$(dirname "$0")/.."

results=artifacts/test-results
rm -rf "$results"
dotnet test --logger trx --results-directory "$results" "$@"
status=$?

total() { cat "$results"/*.trx 2> /dev/null | sed -n "s/.*<Counters .* $1=\"\([0-9]*\)\".*/\1/p" | awk '{ sum += $1 } END { print sum + 0 }'; }

failed=$(total failed)
# A build error or a crashed test host is a failure that no counter shows.
((status != 0 && failed == 0)) && failed=1
echo "$(total passed) passed, $failed failed"
exit $status
