#!/usr/bin/env bash
# Opens the real game window under a virtual X server, saves a screenshot and checks it with the game's own
# checker (size, not blank, the sky colour along the top edge). Exits non-zero on any failure.
set -euo pipefail
cd "$(dirname "$0")/.."

export DEBIAN_FRONTEND=noninteractive
packages=(xvfb xauth libgl1 libgl1-mesa-dri mesa-utils fonts-dejavu-core fontconfig
          libx11-6 libxrandr2 libxinerama1 libxcursor1 libxi6)
apt-get update -qq >/dev/null
# Debian renamed the ALSA library in newer releases; take whichever this release has.
if apt-cache show libasound2t64 >/dev/null 2>&1; then packages+=(libasound2t64); else packages+=(libasound2); fi
apt-get install -y -qq --no-install-recommends "${packages[@]}" >/dev/null

dotnet build src/Workshop.Desktop -c Release -nologo -v q
game=(dotnet src/Workshop.Desktop/bin/Release/net10.0/Workshop.dll)

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
shot="$work/window.png"

# The sound card is missing here; ALSA's complaints about it are noise.
timeout 120 xvfb-run -a -s "-screen 0 1280x1024x24" \
  "${game[@]}" --data-dir "$work/data" --window 540x960 --screenshot "$shot" --screenshot-after 3 \
  2> >(grep -v '^ALSA lib' >&2)

test -s "$work/data/prefs.db" || { echo "window-check: the store was not written" >&2; exit 1; }
test -s "$work/data/workshop.log" || { echo "window-check: the log was not written" >&2; exit 1; }
"${game[@]}" --check-screenshot "$shot" --window 540x960
