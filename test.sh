#!/usr/bin/env bash
# Builds everything and runs every test; window tests run under Xvfb.
set -eu
cd "$(dirname "$0")"
./setup.sh
# generated content: the body templates (and the sounds) are made by our own tools, not stored
tools/build-bundles.sh
tools/build-sounds.sh
dotnet build Somara.sln -c Release -nologo -v q
out=$(mktemp)
status=0
run() {
  if command -v xvfb-run >/dev/null 2>&1 && [ -z "${DISPLAY:-}" ]; then
    xvfb-run -a -s "-screen 0 1280x1024x24" "$@"
  else
    "$@"
  fi
}
run dotnet test Somara.sln -c Release --no-build -nologo 2>&1 | tee "$out" || status=$?
[ "${PIPESTATUS[0]}" = 0 ] || status=1
passed=$(grep -Eo 'Passed: +[0-9]+' "$out" | grep -Eo '[0-9]+' | paste -sd+ - | bc 2>/dev/null || echo 0)
failed=$(grep -Eo 'Failed: +[0-9]+' "$out" | grep -Eo '[0-9]+' | paste -sd+ - | bc 2>/dev/null || echo 0)
skipped=$(grep -Eo 'Skipped: +[0-9]+' "$out" | grep -Eo '[0-9]+' | paste -sd+ - | bc 2>/dev/null || echo 0)
rm -f "$out"
echo "${passed:-0} passed, ${failed:-0} failed, ${skipped:-0} skipped"
exit $status
