#!/usr/bin/env bash
# Runs the README's test command several times in a row (5 by default) while a CPU burner of three
# times the cores runs beside it, and prints each run's time and the totals. The burners end with the
# runs, and by themselves after LOAD_SECONDS (two hours by default) whatever happens to this script.
# With SEEDS="1 2 3" it runs once per seed instead, each with the test classes in that seed's order
# (VORTANE_TEST_ORDER_SEED), and LOAD=0 leaves the burner out.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-5}
seconds=${LOAD_SECONDS:-7200}
workers=$(( $(nproc) * 3 ))
logs=${TMPDIR:-/tmp}

dotnet build Vortane.sln -v q -nologo >/dev/null

burners=()
stop() { [ ${#burners[@]} -eq 0 ] || kill "${burners[@]}" 2>/dev/null || true; }
trap stop EXIT
if [ "${LOAD:-1}" != 0 ]; then
  for _ in $(seq "$workers"); do
    timeout "$seconds" sh -c 'while :; do :; done' &
    burners+=($!)
  done
  echo "$workers busy loops beside the tests"
fi

names=()
if [ -n "${SEEDS:-}" ]; then
  read -r -a names <<<"$SEEDS"
else
  names=($(seq "$runs"))
fi

passed=0 failed=0
for name in "${names[@]}"; do
  log="$logs/suite-load-$name.log"
  start=$(date +%s)
  if [ -n "${SEEDS:-}" ]; then
    export VORTANE_TEST_ORDER_SEED="$name"
  fi
  if dotnet test Vortane.sln --no-build >"$log" 2>&1; then
    passed=$((passed + 1)); result=passed
  else
    failed=$((failed + 1)); result="failed ($log)"
  fi
  echo "run ${SEEDS:+seed }$name: $result in $(( $(date +%s) - start )) s"
done
echo "${passed} passed, ${failed} failed"
[ "$failed" -eq 0 ]
