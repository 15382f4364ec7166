#!/usr/bin/env bash
# Coverage-guided fuzzing of one reader of outside data with AFL++ and SharpFuzz:
#   tools/fuzz.sh TARGET SECONDS     TARGET: record, table or remote
# Installs what it needs (AFL++ from Debian, the SharpFuzz instrumenter as a local dotnet tool), builds tools/Fuzz,
# instruments copies of the game's assemblies, and fuzzes for SECONDS. Work, findings and the run's figures land in
# artifacts/fuzz/TARGET (FUZZ_WORK overrides); the inputs found are kept between runs and start the next one.
set -euo pipefail
cd "$(dirname "$0")/.."

target="${1:-}"
seconds="${2:-}"
case "$target" in
  record|table|remote) ;;
  *) echo "usage: tools/fuzz.sh record|table|remote SECONDS" >&2; exit 64 ;;
esac
if ! [[ "$seconds" =~ ^[0-9]+$ ]] || [ "$seconds" -lt 1 ]; then
  echo "SECONDS must be a whole number of seconds, at least 1" >&2
  exit 64
fi

if ! command -v afl-fuzz >/dev/null 2>&1; then
  if [ "$(id -u)" = "0" ] && command -v apt-get >/dev/null 2>&1; then
    echo "installing afl++"
    apt-get update -qq || echo "apt-get update failed; trying the install anyway"
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq afl++ >/dev/null
  else
    echo "afl-fuzz is missing: install Debian's afl++ (apt-get install afl++)" >&2
    exit 1
  fi
fi

work="$(realpath -m "${FUZZ_WORK:-artifacts/fuzz}")"
bin="$work/bin"
mkdir -p "$work"
(cd tools/Fuzz && dotnet tool restore >/dev/null)
dotnet build -c Release tools/Fuzz -nologo -v quiet >/dev/null

# Instrument fresh copies, never the build output itself: a later plain build would mix the two.
rm -rf "$bin"
cp -r tools/Fuzz/bin/Release/net10.0 "$bin"
for assembly in Platform.dll Game.dll; do
  (cd tools/Fuzz && dotnet sharpfuzz "$bin/$assembly" >/dev/null)
done

run="$work/$target"
mkdir -p "$run/corpus"
plain=tools/Fuzz/bin/Release/net10.0/Fuzz.dll
dotnet "$plain" "$target" --seeds "$run/seeds" >/dev/null
# The queue of an earlier run joins the seeds, so each run goes on from what the last one found.
if [ -d "$run/out/default/queue" ]; then
  find "$run/out/default/queue" -maxdepth 1 -type f -name 'id:*' -exec cp -n {} "$run/corpus/" \;
fi
cp "$run/seeds/"* "$run/corpus/"
# Every kept input must still pass before the fuzzer starts from it: one that fails again is a regression.
if ! dotnet "$plain" "$target" --replay "$run/corpus" > "$run/replay.log" 2>&1; then
  echo "inputs kept from earlier runs fail again ($run/replay.log):" >&2
  grep -v '^   at ' "$run/replay.log" | tail -20 >&2
  exit 1
fi
rm -rf "$run/out.previous"
[ -d "$run/out" ] && mv "$run/out" "$run/out.previous"

export AFL_SKIP_BIN_CHECK=1 AFL_NO_UI=1 AFL_SKIP_CPUFREQ=1 AFL_NO_AFFINITY=1 AFL_I_DONT_CARE_ABOUT_MISSING_CRASHES=1
dictionary=()
[ -f "tools/Fuzz/dictionaries/$target.dict" ] && dictionary=(-x "tools/Fuzz/dictionaries/$target.dict")
afl-fuzz -i "$run/corpus" -o "$run/out" "${dictionary[@]}" -V "$seconds" -t 5000 -m none -- dotnet "$bin/Fuzz.dll" "$target" > "$run/afl.log" 2>&1 || {
  echo "afl-fuzz failed; its output is in $run/afl.log:" >&2
  tail -20 "$run/afl.log" >&2
  exit 1
}

stats="$run/out/default/fuzzer_stats"
value() { sed -n "s/^$1 *: *//p" "$stats"; }
echo "$target: $(value execs_done) executions in $(value run_time) s ($(value execs_per_sec)/s), $(value corpus_count) inputs in the corpus, edges $(value edges_found), crashes $(value saved_crashes), hangs $(value saved_hangs)"

shopt -s nullglob
findings=("$run/out/default/crashes/id:"* "$run/out/default/hangs/id:"*)
if [ ${#findings[@]} -gt 0 ]; then
  echo "findings (replayed below; each one becomes a regression case in tests/Game.Tests/Fuzz):"
  dotnet "$plain" "$target" --replay "${findings[@]}" || true
  exit 1
fi
