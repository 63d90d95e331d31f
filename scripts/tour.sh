#!/usr/bin/env bash
# The screen tour: builds the game and plays every script in tools/Tour/scripts under Xvfb, in Korean and English at
# 540x960, 720x1280 and 1280x720, writing a picture of every screen at rest and of frames inside the transitions
# between them. Pictures are named SCRIPT-LANG-WxH-NN-STEP[-SECONDSs].png; tools/Tour/Program.cs describes the scripts.
# Usage: scripts/tour.sh [OUTDIR] [--lang ko,en] [--size WxH,...] [SCRIPT...]   (OUTDIR defaults to tour/;
# without SCRIPT every script is played)
set -euo pipefail
cd "$(dirname "$0")/.."
scripts/deps.sh test
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
out=tour
if [ $# -gt 0 ] && [ "${1#-}" = "$1" ] && [ "${1%.tour}" = "$1" ]; then out="$1"; shift; fi
options=() scripts=()
while [ $# -gt 0 ]; do
  case "$1" in
    --lang|--size) options+=("$1" "$2"); shift 2 ;;
    *) if [ -f "$1" ]; then scripts+=("$1"); else scripts+=("tools/Tour/scripts/${1%.tour}.tour"); fi; shift ;;
  esac
done
[ ${#scripts[@]} -gt 0 ] || scripts=(tools/Tour/scripts/*.tour)
dotnet build src/Desktop/LetterTown.Desktop.csproj -c Debug -nologo -v q -clp:ErrorsOnly
dotnet build tools/Tour/LetterTown.Tour.csproj -c Debug -nologo -v q -clp:ErrorsOnly
exec tools/Tour/bin/Debug/net10.0/linux-x64/Tour --out "$out" "${options[@]}" "${scripts[@]}"
