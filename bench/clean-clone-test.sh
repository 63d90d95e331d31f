#!/usr/bin/env bash
# ./test on clean clones of two commits, alternating, as a new checkout runs it: wall time and the summary line.
# Usage: bench/clean-clone-test.sh OLD_COMMIT NEW_COMMIT [ROUNDS]
set -uo pipefail
repo=$(cd "$(dirname "$0")/.." && pwd)
old=$1 new=$2 rounds=${3:-2}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
for c in old new; do
  git clone -q "$repo" "$work/$c" && git -C "$work/$c" checkout -q "${!c}"
done
for ((r = 1; r <= rounds; r++)); do
  for c in old new; do
    (cd "$work/$c" && git clean -qfdx)
    start=$(date +%s.%N)
    (cd "$work/$c" && ./test >"$work/$c.log" 2>&1)
    echo "round $r $c (${!c}): $(echo "$(date +%s.%N) - $start" | bc) s, $(tail -1 "$work/$c.log")"
  done
done
