#!/usr/bin/env bash
# Resident memory of the game at tour stops, as the tour reports it once each stop is pictured:
# the process's resident memory, the collector's share, what of it is live and the sound samples.
#
#   tools/SoundCheck/memory.sh [OUT] [STOP...]     (default stops: station island)
set -euo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
out=$(realpath -m "${1:-$root/artifacts/memory}")
shift || true
stops=("$@")
[ ${#stops[@]} -eq 0 ] && stops=(station island)
mkdir -p "$out"
dotnet build "$root/tools/Tour" -c Release -v q -nologo | tail -n 1
for stop in "${stops[@]}"; do
    xvfb-run -a -s "-screen 0 1280x720x24" "$root/tools/Tour/bin/Release/net10.0/linux-x64/Tour" \
        --out "$out/$stop" --only "$stop" | grep "^memory $stop:" | tee -a "$out/memory.txt"
done
