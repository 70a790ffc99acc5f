#!/usr/bin/env bash
# Frame rate of the program in a virtual 1280x720 display (the machines have no graphics card: Mesa's
# software rasteriser draws), beside an empty window's in the same run, which is the machine's limit.
# Prints, for each: the frames measured, the mean frame rate and the 99th-percentile frame time, and for the game
# the main thread's processor time per frame (the game and the handing of the world to GL, without the waits for
# the rasteriser's threads: steadier on a busy machine).
# The game runs as it starts (its first-play instructions shown), and with a crowd of wild animals set down in front
# of the camera (WILD of them, 100 unless told; measured from their arrival), the instructions seen as in play: as set
# at first, with the shadows, post-processing and water reflections saved on, and with the played animal asleep
# through the fast day. Then four runs play their way by an input script
# from saved prefs (bench/fps/) into a state and measure its frames only: a boss fight (a level-90 horse at the Dune
# Bowl's boss, biting and dodging), a pounce (its targets shown under the slow motion), a walk through the props in
# a sandstorm's full fog under the sky sphere, and the herd walking with the minimap and the radar shown.
# FRAMES overrides the 600 frames measured (a state shorter than that, such as the pounce, is measured whole);
# RUNS picks runs by name (default: empty game crowd effects asleep boss pounce fog herd).
set -euo pipefail
cd "$(dirname "$0")/.."

frames="${FRAMES:-600}"
wild="${WILD:-100}"
runs="${RUNS:-empty game crowd effects asleep boss pounce fog herd}"
command -v xvfb-run >/dev/null || { echo "fps.sh needs xvfb-run (apt-get install xvfb)" >&2; exit 1; }
command -v sqlite3 >/dev/null || { echo "fps.sh needs sqlite3 (apt-get install sqlite3)" >&2; exit 1; }
dotnet build -c Release src/Wildmane -nologo -v quiet >/dev/null
program=src/Wildmane/bin/Release/net10.0/Wildmane.dll
scripts=bench/fps
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# run NAME SEED ARGS...: a run on its own fresh save named NAME, whose saved prefs are bench/fps/NAME.sql where that
# exists.
run() {
    local name="$1" seed="$2" saves="$work/$1"
    shift 2
    mkdir -p "$saves"
    if [ -f "$scripts/$name.sql" ]; then
        sqlite3 "$saves/saves.db" "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, kind TEXT NOT NULL CHECK (kind IN ('int','float','text')), value);"
        sqlite3 "$saves/saves.db" <"$scripts/$name.sql"
    fi
    xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$program" --save-dir "$saves" --seed "$seed" "$@"
}

# played NAME SEED SCRIPT FIRST LAST ARGS...: a run playing SCRIPT into a state that holds from frame FIRST to LAST:
# FRAMES frames of it are measured from FIRST (all of them where it is shorter).
played() {
    local name="$1" seed="$2" script="$3" first="$4" last="$5"
    shift 5
    local end=$((first + frames - 1 < last ? first + frames - 1 : last))
    run "$name" "$seed" --input "$script" --frames "$end" --measure-from "$first" "$@"
}

# report LABEL MAIN OUTPUT: a run's frame-rate line and its main thread's.
report() {
    echo "$1 $(grep '^frames' <<<"$3")"
    echo "$2 $(grep '^main_thread' <<<"$3")"
}

for name in $runs; do
    case "$name" in
        empty) echo "empty window: $(grep '^frames' <<<"$(run empty 1 --frames "$frames" --empty-window)")" ;;
        game)
            out="$(run game 1 --frames "$frames")"
            report "game:        " "game's main: " "$out"
            echo "game drew:    $(grep '^draw_calls' <<<"$out")"
            ;;
        crowd)
            out="$(run crowd 1 --frames "$frames" --wild-in-view "$wild")"
            report "$wild wild in view:" "crowd's main:" "$out"
            echo "crowd drew:   $(grep '^draw_calls' <<<"$out")"
            ;;
        effects) report "$wild wild, shadows, post-processing, reflections:" "their main:" "$(run effects 1 --frames "$frames" --wild-in-view "$wild")" ;;
        asleep) report "$wild wild, asleep in the fast day:" "their main:" "$(run asleep 1 --frames "$frames" --wild-in-view "$wild" --input "$scripts/asleep.input")" ;;
        # The boss picture's run (seed 3): the fight has begun by frame 2705, and the horse bites and dodges until the
        # boss falls near frame 11880.
        boss) report "boss fight:" "boss fight's main:" "$(played boss 3 docs/screenshots/scripts/boss-defeated.input 2800 11500)" ;;
        # The bite at frame 269 pounces: the untapped targets hold for the pounce's 10 s.
        pounce) report "pounce:" "pounce's main:" "$(played pounce 7 "$scripts/pounce.input" 280 859)" ;;
        # The sandstorm's fog is in 5 s after the start.
        fog) report "full fog, sky sphere, props:" "fog's main:" "$(played fog 7 "$scripts/fog.input" 360 2039 --weather sandstorm)" ;;
        # Tracking from frame 420 shows the radar until frame 1320.
        herd) report "herd walking, minimap, radar:" "herd's main:" "$(played herd 7 "$scripts/herd.input" 480 1319)" ;;
        *) echo "fps.sh: no run named '$name' (empty game crowd effects asleep boss pounce fog herd)" >&2; exit 2 ;;
    esac
done
