#!/usr/bin/env bash
# Measures every clip of the game and records the running game through a real sound device.
#
#   tools/SoundCheck/check.sh [OUT]        (needs sox, pulseaudio, pulseaudio-utils, xvfb-run)
#
# Writes OUT/sounds/*.wav with sounds.csv (the game's own figures), OUT/stats.csv (sox's), a few
# spectrograms, OUT/device.wav: what a sound card heard from the start through the scene load to
# the title, and OUT/tour-*.wav: what it heard while the robot played on to the hub, the lab and an island.
set -euo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
out=$(realpath -m "${1:-$root/artifacts/soundcheck}")
seconds=${SECONDS_TO_RECORD:-24}
mkdir -p "$out/spectrograms"

dotnet build "$root/Wuzzletop.slnx" -c Release -v q -nologo | tail -n 2
dotnet run -c Release --project "$root/tools/Tour" --no-build -- --out "$out" --sounds | tee "$out/export.txt"

# sox's view of every clip: peak, RMS, DC offset and the longest run of digital silence inside.
echo "clip,peak_db,rms_db,dc_offset,flat_factor" > "$out/stats.csv"
for f in "$out"/sounds/*.wav; do
    sox "$f" -n stats 2>&1 | awk -v n="$(basename "$f" .wav)" '
        /^Pk lev dB/ {pk=$4} /^RMS lev dB/ {rms=$4} /^DC offset/ {dc=$3} /^Flat factor/ {flat=$3}
        END {print n "," pk "," rms "," dc "," flat}' >> "$out/stats.csv"
done
for f in "$out"/sounds/voiceover-*-hint_shaper_one_1.wav "$out"/sounds/voiceover-*-hint_check_searching.wav \
         "$out"/sounds/theme-master.wav; do
    [ -f "$f" ] && sox "$f" -n spectrogram -x 1200 -y 400 -t "$(basename "$f")" -o "$out/spectrograms/$(basename "$f" .wav).png"
done

# A sound server of our own with a sink that plays nowhere; the game finds it through the
# runtime folder, and the sink's monitor is what a speaker would have been fed.
export XDG_RUNTIME_DIR=$(mktemp -d)
export PULSE_RUNTIME_PATH=$XDG_RUNTIME_DIR/pulse
pulseaudio --system=false -n -F /dev/stdin --exit-idle-time=-1 --daemonize=no \
    <<<"load-module module-native-protocol-unix
load-module module-null-sink sink_name=rec rate=44100 channels=2
set-default-sink rec" >"$out/pulseaudio.log" 2>&1 &
pulse=$!
trap 'kill "$pulse" 2>/dev/null || true; wait "$pulse" 2>/dev/null || true' EXIT
for _ in $(seq 50); do pactl info >/dev/null 2>&1 && break; sleep 0.1; done
pactl info | grep -E "Server Name|Default Sink"

# Records what the sink was fed while a command runs, then measures it: sox's figures, a
# spectrogram and runs of exact digital silence after the first sound. The music's reverb never
# rests on zero, so even half a millisecond of it is a gap where the card was not fed.
record() {
    local name=$1; shift
    parec -d rec.monitor --format=s16le --rate=44100 --channels=2 --file-format=wav "$out/$name.wav" &
    local recorder=$!
    "$@" >"$out/$name.log" 2>&1 || true
    sleep 0.5
    kill "$recorder"
    wait "$recorder" 2>/dev/null || true
    sox "$out/$name.wav" -n stats 2>&1 | grep -E "Pk lev|RMS lev|DC offset|Length" | tee "$out/$name.txt"
    sox "$out/$name.wav" -n spectrogram -x 1600 -y 400 -t "$name" -o "$out/spectrograms/$name.png"
    python3 - "$out/$name.wav" <<'PY' | tee -a "$out/$name.txt"
import sys, wave, struct
w = wave.open(sys.argv[1]); rate = w.getframerate(); n = w.getnframes()
data = struct.unpack("<%dh" % (n * 2), w.readframes(n))
first = next((i // 2 for i, s in enumerate(data) if s != 0), None)
last = max((i // 2 for i, s in enumerate(data) if s != 0), default=None)
print("first sound at %.2f s, last at %.2f s of %.2f s" % (first / rate, last / rate, n / rate) if first is not None else "no sound at all")
gaps, run = [], 0
for f in range(first or 0, (last or 0) + 1):
    if data[2 * f] == 0 and data[2 * f + 1] == 0:
        run += 1
    else:
        if run >= 20:
            gaps.append(((f - run) / rate, 1000 * run / rate))
        run = 0
print("silent gaps between first and last sound: %d, longest %.1f ms, in all %.1f ms" % (
    len(gaps), max((g[1] for g in gaps), default=0), sum(g[1] for g in gaps)))
for at, ms in gaps[:20]:
    print("  gap at %.3f s, %.1f ms" % (at, ms))
PY
}

# The game as a player starts it: the loading scene hands over to the game scene, whose title
# plays the theme.
game="$root/src/Desktop/bin/Release/net10.0/linux-x64/Wuzzletop"
record device timeout "$seconds" xvfb-run -a -s "-screen 0 1280x720x24" "$game" --data-dir "$out/data" --size "${SIZE:-1280x720}"

# The robot plays from a fresh start to the hub, into the lab and to an island, faster than real
# time and through the heaviest frames the game has (the scene load, the trips, building the
# island and its creatures), while the card goes on at its own pace.
for stop in cockpit lab-welcome island-feed; do
    record "tour-$stop" xvfb-run -a -s "-screen 0 1280x720x24" "$root/tools/Tour/bin/Release/net10.0/linux-x64/Tour" \
        --out "$out/tour" --only "$stop" --hear
done
