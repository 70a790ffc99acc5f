#!/usr/bin/env bash
# Frame rate of the program in a virtual 1280x720 display (the machines have no graphics card: Mesa's
# software rasteriser draws), beside an empty window's in the same run, which is the machine's limit.
# Prints, for each: the frames measured (those after the last scene load), the mean frame rate and the
# 99th-percentile frame time, and for the game the main thread's processor time per frame (the game and the
# handing of the world to GL, without the waits for the rasteriser's threads: steadier on a busy machine).
# The game runs twice: as it starts, and with a crowd of wild animals set down in front of the camera
# (WILD of them, 100 unless told; measured from their arrival). FRAMES overrides the 600 frames.
set -euo pipefail
cd "$(dirname "$0")/.."

frames="${FRAMES:-600}"
wild="${WILD:-100}"
command -v xvfb-run >/dev/null || { echo "fps.sh needs xvfb-run (apt-get install xvfb)" >&2; exit 1; }
dotnet build -c Release src/Wildmane -nologo -v quiet >/dev/null
program=src/Wildmane/bin/Release/net10.0/Wildmane.dll
saves="$(mktemp -d)"
trap 'rm -rf "$saves"' EXIT

run() {
    xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$program" --frames "$frames" --save-dir "$saves" --seed 1 "$@"
}

empty="$(run --empty-window)"
game="$(run)"
crowd="$(run --wild-in-view "$wild")"
echo "empty window: $(grep '^frames' <<<"$empty")"
echo "game:         $(grep '^frames' <<<"$game")"
echo "game's main:  $(grep '^main_thread' <<<"$game")"
echo "game drew:    $(grep '^draw_calls' <<<"$game")"
echo "$wild wild in view: $(grep '^frames' <<<"$crowd")"
echo "crowd's main: $(grep '^main_thread' <<<"$crowd")"
echo "crowd drew:   $(grep '^draw_calls' <<<"$crowd")"
