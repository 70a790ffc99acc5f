#!/usr/bin/env bash
# Runs every test. The window smoke test needs a virtual X server and Mesa's software OpenGL:
# they are installed first when missing (Debian packages).
set -euo pipefail
cd "$(dirname "$0")"

needed=()
for package in xvfb xauth libgl1 libgl1-mesa-dri libx11-6 libxrandr2 libxinerama1 libxcursor1 libxi6 libxext6 libasound2; do
    dpkg -s "$package" >/dev/null 2>&1 || needed+=("$package")
done
if [ "${#needed[@]}" -gt 0 ]; then
    sudo_cmd=()
    [ "$(id -u)" -eq 0 ] || sudo_cmd=(sudo)
    "${sudo_cmd[@]}" apt-get update -qq
    DEBIAN_FRONTEND=noninteractive "${sudo_cmd[@]}" apt-get install -y -qq --no-install-recommends "${needed[@]}"
fi

dotnet test Wildmane.sln
