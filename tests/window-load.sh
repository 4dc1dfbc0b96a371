#!/usr/bin/env bash
# Runs the window tests several times in a row (10 by default) while a CPU burner of twice the
# cores runs beside them, and prints each run's time and the totals. The burners end with the runs,
# and by themselves after LOAD_SECONDS (an hour by default) whatever happens to this script.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-10}
seconds=${LOAD_SECONDS:-3600}
workers=$(( $(nproc) * 2 ))

dotnet build tests/Engine.Tests -v q -nologo >/dev/null

burners=()
stop() { kill "${burners[@]}" 2>/dev/null || true; }
trap stop EXIT
for _ in $(seq "$workers"); do
  timeout "$seconds" sh -c 'while :; do :; done' &
  burners+=($!)
done
echo "$workers busy loops beside the window tests"

passed=0 failed=0
for run in $(seq "$runs"); do
  start=$(date +%s)
  if dotnet test tests/Engine.Tests --no-build --filter "FullyQualifiedName~WindowTests|FullyQualifiedName~DesktopProgramTests" >"${TMPDIR:-/tmp}/window-load-$run.log" 2>&1; then
    passed=$((passed + 1)); result=passed
  else
    failed=$((failed + 1)); result="failed (${TMPDIR:-/tmp}/window-load-$run.log)"
  fi
  echo "run $run: $result in $(( $(date +%s) - start )) s"
done
echo "${passed} passed, ${failed} failed"
[ "$failed" -eq 0 ]
