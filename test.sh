#!/usr/bin/env bash
# Builds, checks the formatting, runs the tests and opens the real window under a virtual
# display. Installs what a fresh Debian machine lacks for that first.
set -euo pipefail
cd "$(dirname "$0")"

# The window's library loads X11, GLX and (for sound) ALSA at run time; Xvfb gives the display;
# the Bluetooth tests talk to a mock Bluetooth service on a private message bus; a mesh checker
# reads the printable creature files.
packages=(xvfb xauth libgl1-mesa-dri libgl1 libglx-mesa0 mesa-utils x11-utils python3
    libx11-6 libxcursor1 libxrandr2 libxinerama1 libxi6 libxext6 libxrender1 libxxf86vm1 libx11-xcb1
    dbus python3-dbusmock admesh)
installed() { dpkg-query -W -f='${Status}' "$1" 2>/dev/null | grep -q "install ok installed"; }
missing=()
for p in "${packages[@]}"; do
    installed "$p" || missing+=("$p")
done
installed libasound2 || installed libasound2t64 || missing+=(sound)
if [ ${#missing[@]} -gt 0 ]; then
    echo "Installing what this machine lacks: ${missing[*]}"
    export DEBIAN_FRONTEND=noninteractive
    apt-get update -qq
    # The sound library was renamed in newer releases; take whichever this one has.
    sound=libasound2
    apt-cache show libasound2t64 >/dev/null 2>&1 && sound=libasound2t64
    apt-get install -y -qq --no-install-recommends "${missing[@]/sound/$sound}" >/dev/null
fi

dotnet build Wuzzletop.slnx -c Release -nologo -clp:NoSummary -warnaserror
dotnet format whitespace Wuzzletop.slnx --verify-no-changes
# The play tests drive one game per process, so inside a process they run one after another.
# They are the long part of the suite: three processes, each with the test classes of a part of
# the alphabet, play side by side with the other test projects. The last share is "every class
# the first two do not take", so a new class is never left out.
play=Wuzzletop.Play.Tests
prefixes() { local f="" l; for l in "$@"; do f+="${f:+|}FullyQualifiedName~$play.$l"; done; echo "$f"; }
first="$(prefixes {A..I})"
second="$(prefixes {J..S})"
rest="$(prefixes {A..S} | sed 's/|/\&/g; s/~/!~/g')"
results="$(mktemp -d)"
dotnet test Wuzzletop.slnx -c Release --no-build -nologo --filter "FullyQualifiedName!~$play" >"$results/0" 2>&1 & pids=($!)
for share in "$first" "$second" "$rest"; do
    dotnet test tests/Play.Tests -c Release --no-build -nologo --filter "$share" >"$results/${#pids[@]}" 2>&1 & pids+=($!)
done
status=0
for pid in "${pids[@]}"; do wait "$pid" || status=$?; done
cat "$results"/*
# One closing line for the whole suite, whichever test projects ran.
awk '/^(Passed|Failed)!/ { for (i = 1; i <= NF; i++) { if ($i == "Passed:") p += $(i+1); if ($i == "Failed:") f += $(i+1) } }
     END { printf "tests: %d passed, %d failed\n", p, f }' "$results"/*
[ "$status" -eq 0 ] || exit "$status"

shot="$(mktemp -d)/last-frame.png"
xvfb-run -a -s "-screen 0 1280x720x24" \
    dotnet src/Desktop/bin/Release/net10.0/linux-x64/Wuzzletop.dll --frames 90 --screenshot "$shot" \
    --data-dir "$(dirname "$shot")/user"
python3 - "$shot" <<'PY'
import struct, sys, zlib
data = open(sys.argv[1], "rb").read()
assert data[:8] == b"\x89PNG\r\n\x1a\n", "the screenshot is not a PNG"
pos, idat, width, height, channels = 8, b"", 0, 0, 4
while pos < len(data):
    length, kind = struct.unpack(">I4s", data[pos:pos + 8])
    body = data[pos + 8:pos + 8 + length]
    if kind == b"IHDR":
        width, height, depth, colour = struct.unpack(">IIBB", body[:10])
        channels = {2: 3, 6: 4, 0: 1, 4: 2}[colour]
    elif kind == b"IDAT":
        idat += body
    pos += 12 + length
raw = zlib.decompress(idat)
stride = width * channels + 1
colours = {raw[y * stride + 1 + x * channels:y * stride + 1 + (x + 1) * channels]
           for y in range(0, height, 7) for x in range(0, width, 7)}
assert len(colours) > 50, f"the last frame is nearly flat ({len(colours)} colours)"
print(f"window smoke check: {width}x{height}, {len(colours)} colours sampled")
PY
