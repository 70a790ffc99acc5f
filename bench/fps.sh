#!/usr/bin/env bash
# Frame rate of the program in a virtual 1280x720 display (the machines have no graphics card: Mesa's
# software rasteriser draws), beside an empty window's in the same run, which is the machine's limit.
# Prints, for each: the frames measured (those after the last scene load), the mean frame rate and the
# 99th-percentile frame time, and for the game the main thread's processor time per frame (the game and the
# handing of the world to GL, without the waits for the rasteriser's threads: steadier on a busy machine).
# The game runs as it starts, and with a crowd of wild animals set down in front of the camera (WILD of them, 100
# unless told; measured from their arrival): as set at first, with the shadows, post-processing and water reflections
# saved on, and with the played animal asleep through the fast day. FRAMES overrides the 600 frames.
set -euo pipefail
cd "$(dirname "$0")/.."

frames="${FRAMES:-600}"
wild="${WILD:-100}"
command -v xvfb-run >/dev/null || { echo "fps.sh needs xvfb-run (apt-get install xvfb)" >&2; exit 1; }
command -v sqlite3 >/dev/null || { echo "fps.sh needs sqlite3 (apt-get install sqlite3)" >&2; exit 1; }
dotnet build -c Release src/Wildmane -nologo -v quiet >/dev/null
program=src/Wildmane/bin/Release/net10.0/Wildmane.dll
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# run NAME ARGS...: a run on its own fresh save named NAME.
run() {
    local saves="$work/$1"
    shift
    mkdir -p "$saves"
    xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$program" --frames "$frames" --save-dir "$saves" --seed 1 "$@"
}

# The settings rows' saved switches (slot 0), written before the run reads them.
effects="$work/effects"
mkdir -p "$effects"
sqlite3 "$effects/saves.db" "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, kind TEXT NOT NULL CHECK (kind IN ('int','float','text')), value);
INSERT INTO prefs VALUES ('0ActivateShadows','int',1), ('0DeactivatePostProcessing','int',1), ('0ActivateReflections','int',1);"

# Sleep (Z) soon after the crowd arrives: the fast day runs from 1 s to 8 s into it.
sleep_script="$work/sleep.input"
echo "80 key Z 2" >"$sleep_script"

empty="$(run empty --empty-window)"
game="$(run game)"
crowd="$(run crowd --wild-in-view "$wild")"
lit="$(run effects --wild-in-view "$wild")"
asleep="$(run asleep --wild-in-view "$wild" --input "$sleep_script")"
echo "empty window: $(grep '^frames' <<<"$empty")"
echo "game:         $(grep '^frames' <<<"$game")"
echo "game's main:  $(grep '^main_thread' <<<"$game")"
echo "game drew:    $(grep '^draw_calls' <<<"$game")"
echo "$wild wild in view: $(grep '^frames' <<<"$crowd")"
echo "crowd's main: $(grep '^main_thread' <<<"$crowd")"
echo "crowd drew:   $(grep '^draw_calls' <<<"$crowd")"
echo "$wild wild, shadows, post-processing, reflections: $(grep '^frames' <<<"$lit")"
echo "their main: $(grep '^main_thread' <<<"$lit")"
echo "$wild wild, asleep in the fast day: $(grep '^frames' <<<"$asleep")"
echo "their main: $(grep '^main_thread' <<<"$asleep")"
