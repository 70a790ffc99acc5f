#!/usr/bin/env bash
# Remakes the pictures of play in this folder by driving the real program in a virtual X display.
# Each picture gets a fresh save folder, prepared through the game's own saved keys where the picture needs a
# herd, a den or an egg, and is shrunk to 640x360. Usage: docs/screenshots/make.sh [NAME...] (default: all).
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
repo="$(cd "$here/../.." && pwd)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

dotnet build -c Release "$repo/src/Wildmane" >/dev/null

# run SAVES SEED SCRIPT FRAMES FRAME:NAME...: plays the script and keeps the named frames as NAME.png here.
run() {
    local saves="$1" seed="$2" script="$3" frames="$4"
    shift 4
    local shots=() at
    for at in "$@"; do shots+=(--screenshot-at "${at%%:*}:$work/${at#*:}.png"); done
    local input=()
    [ -n "$script" ] && input=(--input "$script")
    xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --no-build --project "$repo/src/Wildmane" -- \
        --save-dir "$saves" --seed "$seed" "${input[@]}" --frames "$frames" "${shots[@]}" >/dev/null 2>&1
    for at in "$@"; do convert "$work/${at#*:}.png" -resize 640x360 -strip "$here/${at#*:}.png"; done
}

# saves NAME: a new save folder whose prefs table is the game's own.
saves() {
    local dir="$work/$1"
    mkdir -p "$dir"
    sqlite3 "$dir/saves.db" "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, kind TEXT NOT NULL CHECK (kind IN ('int','float','text')), value);"
    echo "$dir"
}

# pref DIR KEY KIND VALUE: one saved value. Keys are slot 0, kind 0 (the horse): "00" + member or place + word.
# Numbers are stored as numbers: a number stored as text reads as damaged.
pref() { sqlite3 "$1/saves.db" "INSERT OR REPLACE INTO prefs(key,kind,value) VALUES ('$2','$3',$4);"; }

start() { run "$(saves start)" 7 "" 120 120:start; }

fight() {
    run "$(saves fight)" 7 "$repo/tests/Wildmane.Smoke.Tests/scripts/fight.txt" 420 330:fight-lock-on 420:fight-hit-back
}

# A level-4 animal sweeps its bites round it among the coyotes south of the start (seed 1) and kills one: the win
# test's run, whose save the game first makes in a short run of its own.
kill() {
    local dir
    dir="$(saves kill)"
    run "$dir" 1 "" 30
    pref "$dir" 000WolfLevel int 4
    run "$dir" 1 "$repo/tests/Wildmane.Smoke.Tests/scripts/win-fight.txt" 1640 1640:kill
}

# A level-5 leader, so the herd has room: a wild horse whose meter fills offers to join (the paw button over it).
bond() {
    local dir
    dir="$(saves bond)"
    pref "$dir" 000WolfLevel int 5
    run "$dir" 1 "$here/scripts/bond-offer.input" 800 800:bond-offer
}

# The same leader circles among the wild horses until a grey one offers, cleans its coat as it asks and takes it
# in: the join is announced and the new member's portrait stands in the herd row.
joined() {
    local dir
    dir="$(saves joined)"
    pref "$dir" 000WolfLevel int 5
    run "$dir" 1 "$here/scripts/bond-joined.input" 4790 4790:bond-joined
}

# The played animal at home in its first den with an egg due in the herd's first place (no timer left).
birth() {
    local dir
    dir="$(saves birth)"
    pref "$dir" 0SeenInstructions int 1
    pref "$dir" 00CurrentDen int 0
    pref "$dir" 00HasEgg0 int 1
    pref "$dir" 00EggSpotIndex0 int 0
    run "$dir" 7 "$here/scripts/birth.input" 1570 400:birth-through-the-foals-eyes 1560:foal-born
}

# A level-20 leader with four grown mates (pack IDs 1-4 in mate slots 0-3), all four in the travel herd; no roster
# is saved, so the game makes it afresh and keeps the travel herd.
herd() {
    local dir q s
    dir="$(saves herd)"
    pref "$dir" 0SeenInstructions int 1
    pref "$dir" 000WolfLevel int 20
    for q in 1 2 3 4; do
        pref "$dir" "00HasMate$((q - 1))" int 1
        pref "$dir" "00$((q - 1))WolfFollowIndex" int "$q"
        pref "$dir" "00${q}WolfLevel" int $((q * 4))
        pref "$dir" "00${q}StartingAge" int 12
        pref "$dir" "00${q}WolfColor" int "$q"
        pref "$dir" "00${q}WolfManeColor" int $((q % 3))
        pref "$dir" "00${q}WolfGender" int $((q % 2))
        pref "$dir" "00${q}WolfPitch" float 1.0
        for s in EarSize TailSize HeadSize SnoutSize PawSize HeightSize; do pref "$dir" "00${q}$s" float 1.0; done
    done
    run "$dir" 7 "$here/scripts/herd-following.input" 710 700:herd-following
}

# A level-20 leader at home in Meadow Hollow with two followers; Greenwood Thicket and Frost Cave known too.
map() {
    local dir q s d
    dir="$(saves map)"
    pref "$dir" 0SeenInstructions int 1
    pref "$dir" 00CurrentDen int 0
    pref "$dir" 000WolfLevel int 20
    for d in 0 2 3; do pref "$dir" "00DensDiscovered$d" int 1; done
    for q in 1 2; do
        pref "$dir" "00HasMate$((q - 1))" int 1
        pref "$dir" "00$((q - 1))WolfFollowIndex" int "$q"
        pref "$dir" "00${q}WolfLevel" int $((q * 4))
        pref "$dir" "00${q}StartingAge" int 12
        pref "$dir" "00${q}WolfPitch" float 1.0
        for s in EarSize TailSize HeadSize SnoutSize PawSize HeightSize; do pref "$dir" "00${q}$s" float 1.0; done
    done
    run "$dir" 7 "$here/scripts/map-page.input" 520 200:map-page
}

# Tree 2 at level 3 shows the stealth button: pressed, the body fades in its mist; the calls panel opens beside.
stealth() {
    local dir
    dir="$(saves stealth)"
    pref "$dir" 0SeenInstructions int 1
    pref "$dir" 000Skill_2_Level int 3
    run "$dir" 7 "$here/scripts/stealth.input" 200 200:stealth
}

# A level-10 leader with a foal (pack ID 1, joined a month old on the clock's first day) kept back beside it: the
# leader walks off, comes back, picks the foal up with a bite and walks on with it in its mouth.
carry() {
    local dir s
    dir="$(saves carry)"
    pref "$dir" 0SeenInstructions int 1
    pref "$dir" 000WolfLevel int 10
    pref "$dir" 00HasMate0 int 1
    pref "$dir" 001WolfLevel int 1
    pref "$dir" 001StartingAge int 1
    pref "$dir" 001JoinDate text "'05/03/2019 12:00:00'"
    pref "$dir" 001WolfColor int 2
    pref "$dir" 001WolfPitch float 1.0
    for s in EarSize TailSize HeadSize SnoutSize PawSize HeightSize; do pref "$dir" "001$s" float 1.0; done
    run "$dir" 7 "$here/scripts/carry-foal.input" 450 450:carry-foal
}

# A level-20 leader with four grown mates of levels 5 to 17 in the travel herd bites one of the herd behind the
# start (seed 7): the herd joins in and the coyotes about come for it; the camera swings round onto the fight. The
# leader falls in it, a mate takes the lead, and the fallen one's revival dial counts over its place in the row.
fights() {
    local dir q s
    dir="$(saves fights)"
    pref "$dir" 000WolfLevel int 20
    for q in 1 2 3 4; do
        pref "$dir" "00HasMate$((q - 1))" int 1
        pref "$dir" "00$((q - 1))WolfFollowIndex" int "$q"
        pref "$dir" "00${q}WolfLevel" int $((q * 4 + 1))
        pref "$dir" "00${q}StartingAge" int 12
        pref "$dir" "00${q}WolfColor" int "$q"
        pref "$dir" "00${q}WolfManeColor" int $((q % 3))
        pref "$dir" "00${q}WolfGender" int $((q % 2))
        pref "$dir" "00${q}WolfPitch" float 1.0
        for s in EarSize TailSize HeadSize SnoutSize PawSize HeightSize; do pref "$dir" "00${q}$s" float 1.0; done
    done
    run "$dir" 7 "$here/scripts/herd-fights.input" 1450 700:herd-fights 1450:mate-down
}

for name in "${@:-start fight kill bond joined birth herd map stealth carry fights}"; do
    for n in $name; do "$n"; done
done
