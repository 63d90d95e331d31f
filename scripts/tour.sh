#!/usr/bin/env bash
# The screen tour: builds the game and plays it in a private X server in Korean and English at 540x960, 720x1280
# and 1280x720, writing a picture of every screen at rest and of frames inside the transitions between them
# (first run with the farmer's lines and the tutorial, the shop opening and closing, the stage clear, the result and
# the way back to the town). Pictures are named language-size-run-number-step[-seconds after the action].png.
# Usage: scripts/tour.sh [OUTDIR] [--lang ko|en] [--size WxH]   (OUTDIR defaults to tour/ in the repository)
set -euo pipefail
cd "$(dirname "$0")/.."
scripts/deps.sh test
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
out="${1:-tour}"
[ $# -gt 0 ] && shift
dotnet build src/Desktop/LetterTown.Desktop.csproj -c Debug -nologo -v q -clp:ErrorsOnly
dotnet build tools/Tour/LetterTown.Tour.csproj -c Debug -nologo -v q -clp:ErrorsOnly
exec tools/Tour/bin/Debug/net10.0/linux-x64/Tour "$out" "$@"
