#!/usr/bin/env bash
# Records what the game's window plays through a real sound server and reports every gap, drop or repeat in it.
# The game runs with --audio-tone (a steady tone in place of its sound, mixed as usual underneath) and the given
# options; a private PulseAudio server with a null sink stands in for the speakers, so nothing else on the machine
# plays into the recording. Needs the Debian packages pulseaudio and pulseaudio-utils; not run in CI.
# With --game-sound first, the game plays its own sound and the report gives its levels and silent stretches.
# Usage: bench/audio-gaps.sh [--game-sound] [game options]   (default: --bench --map 1 --level 40)
# The recording (16-bit stereo, 44.1 kHz), the game's output and the server's log stay in $AUDIO_GAPS_DIR
# (default /tmp/longshot-audio-gaps). Exit code: 0 no gaps, 1 gaps, 2 the measurement failed.
set -euo pipefail
cd "$(dirname "$0")/.."

for tool in pulseaudio parec pactl xvfb-run; do
  command -v "$tool" >/dev/null || { echo "audio-gaps.sh needs $tool (apt-get install pulseaudio pulseaudio-utils xvfb)" >&2; exit 2; }
done
report=audio-gaps
sound=(--audio-tone)
if [ "${1:-}" = --game-sound ]; then
  shift
  report=audio-levels
  sound=()
fi
[ $# -gt 0 ] || set -- --bench --map 1 --level 40
out=${AUDIO_GAPS_DIR:-/tmp/longshot-audio-gaps}
rm -rf "$out"
mkdir -p "$out/pulse"

./scripts/install-deps.sh
for project in src/Longshot.Desktop/Longshot.Desktop.csproj bench/Longshot.Benchmarks/Longshot.Benchmarks.csproj; do
  dotnet build "$project" -c Release -nologo -v quiet -clp:"ErrorsOnly;NoSummary" > "$out/build.log" \
    || { cat "$out/build.log"; exit 2; }
done

export PULSE_SERVER="unix:$out/pulse/native"
cat > "$out/pulse.pa" <<PA
load-module module-native-protocol-unix socket=$out/pulse/native auth-anonymous=1
load-module module-null-sink sink_name=null rate=44100
set-default-sink null
PA
# Shared memory is off: this server version can abort on a memfd block a client hands it.
pulseaudio -n -F "$out/pulse.pa" --daemonize=no --use-pid-file=no --disable-shm=yes --exit-idle-time=-1 --log-target=file:"$out/pulse.log" 2>/dev/null &
server=$!
recorder=
cleanup() {
  [ -n "$recorder" ] && kill "$recorder" 2>/dev/null || true
  kill "$server" 2>/dev/null || true
}
trap cleanup EXIT
for _ in $(seq 50); do pactl info >/dev/null 2>&1 && break; sleep 0.1; done
pactl info >/dev/null 2>&1 || { echo "audio-gaps.sh: the sound server did not start (see $out/pulse.log)" >&2; exit 2; }

app=(dotnet src/Longshot.Desktop/bin/Release/net10.0/Longshot.Desktop.dll "${sound[@]}" --data-dir "$out/data" "$@")
[ -n "${DISPLAY:-}" ] || app=(xvfb-run -a -s "-screen 0 1920x1080x24" "${app[@]}")
# A window can fail to open when several start on one virtual screen at once: that run is tried again.
for attempt in 1 2 3; do
  parec -d null.monitor --format=s16le --channels=2 --rate=44100 > "$out/recording.raw" &
  recorder=$!
  sleep 0.3
  set +e
  "${app[@]}" > "$out/game.log" 2>&1
  code=$?
  set -e
  kill "$recorder"
  wait "$recorder" 2>/dev/null || true
  recorder=
  grep -q "the window could not be opened" "$out/game.log" || break
done
[ "$code" -eq 0 ] || { echo "audio-gaps.sh: the game exited with $code (see $out/game.log)" >&2; exit 2; }
kill -0 "$server" 2>/dev/null || { echo "audio-gaps.sh: the sound server stopped during the run (see $out/pulse.log)" >&2; exit 2; }

grep -E "\] (Audio out|load: |bench: [0-9]+x|bench: audio)" "$out/game.log" | sed -E 's/^[^]]*\] //' || true
dotnet bench/Longshot.Benchmarks/bin/Release/net10.0/Longshot.Benchmarks.dll "$report" "$out/recording.raw"
