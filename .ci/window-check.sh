#!/usr/bin/env bash
# Opens the real game window under a virtual X server, saves a screenshot and checks it with the game's own
# checker (size, not blank, the sky colour along the top edge, the HUD colour where the UI puts it). Exits
# non-zero on any failure. Runs as root on a fresh Debian machine with no terminal; every step has a time limit.
set -euo pipefail
cd "$(dirname "$0")/.."

fail() {
  echo "window-check: $*" >&2
  exit 1
}

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# apt stays quiet while it works; when a step fails, its whole output is shown.
apt_step() {
  if ! timeout 900 apt-get "$@" </dev/null >"$work/apt.log" 2>&1; then
    cat "$work/apt.log" >&2
    fail "apt-get $1 failed"
  fi
}

export DEBIAN_FRONTEND=noninteractive
packages=(xvfb xauth libgl1 libgl1-mesa-dri fonts-dejavu-core fontconfig
          libx11-6 libxrandr2 libxinerama1 libxcursor1 libxi6 libxext6 libxrender1)
apt_step update -q
# Debian renamed the ALSA library in newer releases; take whichever this release has.
if apt-cache show libasound2t64 >/dev/null 2>&1; then packages+=(libasound2t64); else packages+=(libasound2); fi
apt_step install -y -q --no-install-recommends "${packages[@]}"

timeout 600 dotnet build src/Workshop.Desktop -c Release -nologo -v q </dev/null || fail "the build failed"
game=(dotnet src/Workshop.Desktop/bin/Release/net10.0/Workshop.dll)
shot="$work/window.png"

# The sound card is missing here; ALSA's complaints about it are noise.
status=0
timeout -k 10 120 xvfb-run -a -s "-screen 0 1280x1024x24" \
  "${game[@]}" --data-dir "$work/data" --window 540x960 --scene Main --screenshot "$shot" --screenshot-after 3 \
  </dev/null 2> >(grep -v '^ALSA lib' >&2) || status=$?
[ "$status" -eq 0 ] || fail "the game exited with code $status (124: it did not quit in time)"

test -s "$shot" || fail "no screenshot was saved"
test -s "$work/data/prefs.db" || fail "the store was not written"
test -s "$work/data/workshop.log" || fail "the log was not written"
timeout 60 "${game[@]}" --check-screenshot "$shot" --window 540x960 </dev/null
