#!/usr/bin/env bash
# Installs the Debian packages LetterTown needs to build, run and test, only those that are absent.
# Usage: scripts/deps.sh [play|test]
set -euo pipefail
# xfonts-base: the font of SDL's own X11 message box, which says why the game cannot start; xclip: the clipboard
# that a share copies its text to
want=(fonts-nanum fonts-noto-color-emoji fontconfig libgl1 libegl1 libgl1-mesa-dri libopenal1 xfonts-base xclip)
if [ "${1:-play}" = test ]; then
  want+=(xvfb xauth xdotool x11-utils x11-apps openssl)
fi
missing=()
for p in "${want[@]}"; do
  dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
done
if [ ${#missing[@]} -gt 0 ]; then
  echo "Installing: ${missing[*]}"
  sudo=""
  [ "$(id -u)" -ne 0 ] && sudo="sudo"
  export DEBIAN_FRONTEND=noninteractive
  $sudo apt-get update -qq >/dev/null || true
  $sudo apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
fi
if ! command -v dotnet >/dev/null 2>&1; then
  echo "The .NET 10 SDK is missing: install it (https://dotnet.microsoft.com) and run this again." >&2
  exit 1
fi
