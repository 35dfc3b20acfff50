#!/usr/bin/env bash
# Resident memory of the game at tour stops: the figure when the stop has been pictured and the
# process's peak on the way there.
#
#   tools/SoundCheck/memory.sh [OUT] [STOP...]     (default stops: station island)
set -euo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
out=$(realpath -m "${1:-$root/artifacts/memory}")
shift || true
stops=("${@:-station}")
[ $# -eq 0 ] && stops=(station island)
mkdir -p "$out"
dotnet build "$root/tools/Tour" -c Release -v q -nologo | tail -n 1
tour="$root/tools/Tour/bin/Release/net10.0/linux-x64/Tour"
for stop in "${stops[@]}"; do
    xvfb-run -a -s "-screen 0 1280x720x24" "$tour" --out "$out/$stop" --only "$stop" >"$out/$stop.log" 2>&1 &
    runner=$!
    pid=""
    for _ in $(seq 100); do
        pid=$(pgrep -P "$(pgrep -P "$runner" | head -n 1)" -x Tour 2>/dev/null || pgrep -n -x Tour -P "$runner" 2>/dev/null || true)
        [ -n "$pid" ] && break
        # xvfb-run starts the program through a shell of its own
        pid=$(pgrep -f "^$tour --out $out/$stop " | head -n 1 || true)
        [ -n "$pid" ] && break
        sleep 0.1
    done
    last=0 peak=0
    while [ -n "$pid" ] && [ -r "/proc/$pid/status" ]; do
        rss=$(awk '/^VmRSS/ {print $2}' "/proc/$pid/status" 2>/dev/null || echo 0)
        hwm=$(awk '/^VmHWM/ {print $2}' "/proc/$pid/status" 2>/dev/null || echo 0)
        # The figure just before the picture is taken, not while the process tears down.
        grep -q "^stop $stop" "$out/$stop.log" 2>/dev/null || last=${rss:-$last}
        peak=${hwm:-$peak}
        sleep 0.2
    done
    wait "$runner" || true
    printf '%s: resident %d MB at the stop, peak %d MB\n' "$stop" $((last / 1024)) $((peak / 1024)) | tee -a "$out/memory.txt"
done
