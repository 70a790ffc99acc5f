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

# run SAVES SEED SCRIPT FRAMES FRAME:NAME...: plays the script and keeps the named frames as NAME.png here;
# weather=KIND before it starts the world in that weather, wild=N sets wild animals down in front of the camera,
# clock=YYYY-MM-DDTHH:MM starts the world's clock then.
run() {
    local saves="$1" seed="$2" script="$3" frames="$4"
    shift 4
    local shots=() at
    for at in "$@"; do shots+=(--screenshot-at "${at%%:*}:$work/${at#*:}.png"); done
    local input=()
    [ -n "$script" ] && input=(--input "$script")
    xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --no-build --project "$repo/src/Wildmane" -- \
        --save-dir "$saves" --seed "$seed" ${weather:+--weather "$weather"} ${wild:+--wild-in-view "$wild"} ${clock:+--clock "$clock"} \
        "${input[@]}" --frames "$frames" "${shots[@]}" >/dev/null 2>&1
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

# atden NAME DEN: the saves of a picture whose horse starts at home in den DEN, its first-play instructions seen.
atden() {
    local dir
    dir="$(saves "$1")"
    pref "$dir" 0SeenInstructions int 1
    pref "$dir" 00CurrentDen int "$2"
    echo "$dir"
}

# mate DIR ID LEVEL AGE [COAT [MANE GENDER]]: a herd member of pack ID ID in mate slot ID - 1, of that level and
# starting age, with the plain voice and body; its coat colour, mane colour and gender when given.
mate() {
    local dir="$1" id="$2" s
    pref "$dir" "00HasMate$((id - 1))" int 1
    pref "$dir" "00${id}WolfLevel" int "$3"
    pref "$dir" "00${id}StartingAge" int "$4"
    if [ $# -ge 5 ]; then pref "$dir" "00${id}WolfColor" int "$5"; fi
    if [ $# -ge 7 ]; then
        pref "$dir" "00${id}WolfManeColor" int "$6"
        pref "$dir" "00${id}WolfGender" int "$7"
    fi
    pref "$dir" "00${id}WolfPitch" float 1.0
    for s in EarSize TailSize HeadSize SnoutSize PawSize HeightSize; do pref "$dir" "00${id}$s" float 1.0; done
}

start() { run "$(saves start)" 7 "" 120 120:start; }

fight() {
    run "$(saves fight)" 7 "$repo/tests/Wildmane.Smoke.Tests/scripts/fight.txt" 420 330:fight-lock-on 420:fight-hit-back
}

# Locked on to a horse of the herd behind the start, the played animal flicks the stick round left, right and back
# while the horse fights back: its blow from behind is dodged, the back arrow flashes green and the stick lights left.
dodge() {
    run "$(saves dodge)" 7 "$repo/tests/Wildmane.Smoke.Tests/scripts/dodge.txt" 600 600:dodge
}

# A level-4 animal sweeps its bites round it among the group south of the start (seed 2) and kills one: the win
# test's run, whose save the game first makes in a short run of its own. The picture is taken just after the first
# kill, while the hare it bit lies on its side at the horse's front feet (later bites turn the horse away from it).
kill() {
    local dir
    dir="$(saves kill)"
    run "$dir" 2 "" 30
    pref "$dir" 000WolfLevel int 4
    run "$dir" 2 "$repo/tests/Wildmane.Smoke.Tests/scripts/win-fight.txt" 370 370:kill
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
    dir="$(atden birth 0)"
    pref "$dir" 00HasEgg0 int 1
    pref "$dir" 00EggSpotIndex0 int 0
    run "$dir" 7 "$here/scripts/birth.input" 1570 400:birth-through-the-foals-eyes 1560:foal-born
}

# A level-20 leader with four grown mates (pack IDs 1-4 in mate slots 0-3), all four in the travel herd; no roster
# is saved, so the game makes it afresh and keeps the travel herd.
# travelherd NAME: a level-20 leader with four grown mates, all in the travel herd.
travelherd() {
    local dir q
    dir="$(saves "$1")"
    pref "$dir" 0SeenInstructions int 1
    pref "$dir" 000WolfLevel int 20
    for q in 1 2 3 4; do
        mate "$dir" "$q" $((q * 4)) 12 "$q" $((q % 3)) $((q % 2))
        pref "$dir" "00$((q - 1))WolfFollowIndex" int "$q"
    done
    echo "$dir"
}

herd() {
    run "$(travelherd herd)" 7 "$here/scripts/herd-following.input" 710 700:herd-following
}

# The same leader with five grown mates in the travel herd, the line abreast (formation 3) chosen on this device
# before the last quit: the late start applies it again and the walking herd keeps to its line.
formation() {
    local dir q
    dir="$(saves formation)"
    pref "$dir" 0SeenInstructions int 1
    pref "$dir" FormationIndex int 3
    pref "$dir" 000WolfLevel int 20
    for q in 1 2 3 4 5; do
        mate "$dir" "$q" $((q * 3)) 12 "$q" $((q % 3)) $((q % 2))
        pref "$dir" "00$((q - 1))WolfFollowIndex" int "$q"
    done
    run "$dir" 7 "$here/scripts/formation.input" 1300 1300:formation
}

# A level-20 leader at home in Meadow Hollow with two followers; Greenwood Thicket and Frost Cave known too.
# maphero NAME: a herd of three at level 20 that knows dens 0, 2 and 3; prints its save folder.
maphero() {
    local dir q d
    dir="$(saves "$1")"
    pref "$dir" 0SeenInstructions int 1
    pref "$dir" 00CurrentDen int 0
    pref "$dir" 000WolfLevel int 20
    for d in 0 2 3; do pref "$dir" "00DensDiscovered$d" int 1; done
    for q in 1 2; do
        mate "$dir" "$q" $((q * 4)) 12
        pref "$dir" "00$((q - 1))WolfFollowIndex" int "$q"
    done
    echo "$dir"
}

map() { run "$(maphero map)" 7 "$here/scripts/map-page.input" 520 200:map-page; }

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
    local dir
    dir="$(saves carry)"
    pref "$dir" 0SeenInstructions int 1
    pref "$dir" 000WolfLevel int 10
    mate "$dir" 1 1 1 2
    pref "$dir" 001JoinDate text "'05/03/2019 12:00:00'"
    run "$dir" 7 "$here/scripts/carry-foal.input" 450 450:carry-foal
}

# A snowstorm at home in the Frost Cave: the animal runs to the nearest campfire and lights it; its warmth ends
# the cold's drain of the warmth meter (shown under the needs while the cold drains it, gone once full again).
campfire() {
    local dir
    dir="$(atden campfire 3)"
    weather=snowstorm run "$dir" 7 "$here/scripts/campfire-snow.input" 760 300:warmth-meter 760:campfire-snow
}

# herdsave NAME: a level-20 leader with four named grown mates (pack IDs 1-4 in mate slots 0-3), pack IDs 1 and 2
# in the first two travel places, and personalities and relationships between the leader and its mates.
herdsave() {
    local dir q s
    dir="$(saves "$1")"
    pref "$dir" 0SeenInstructions int 1
    pref "$dir" Hunters_AddAnimalToPack int 1
    pref "$dir" 000WolfLevel int 20
    for q in 1 2 3 4; do mate "$dir" "$q" $((q * 4)) $((q * 10)) "$q" $((q % 3)) $((q % 2)); done
    for q in 1 2; do pref "$dir" "00$((q - 1))WolfFollowIndex" int "$q"; done
    for s in EarSize TailSize HeadSize SnoutSize PawSize HeightSize; do pref "$dir" "000$s" float 1.0; done
    local names=(Willow Ember Juniper Rowan)
    for q in 1 2 3 4; do pref "$dir" "00${q}AnimalName" text "'${names[q - 1]}'"; done
    # The relationship table's text: per faction its ID, name, five personality traits, no parents, then its
    # relationships (subject, not inherited, affinity, trust, maturity). The leader is faction 0.
    local table="10,0,Faction 0,80,65,55,70,75,0,4,1,0,92,40,12,2,0,78,35,10,3,0,73,58,21,4,0,88,30,15,"
    table+="1,Faction 1,60,85,40,75,50,0,1,0,0,90,45,12,"
    table+="2,Faction 2,70,45,80,55,65,0,1,0,0,75,35,10,"
    table+="3,Faction 3,53,72,64,81,47,0,1,0,0,70,55,21,"
    table+="4,Faction 4,85,60,50,66,90,0,1,0,0,86,30,15,"
    for q in 5 6 7 8 9; do table+="$q,Faction $q,0,0,0,0,0,0,0,"; done
    pref "$dir" 0FactionData text "'$table'"
    echo "$dir"
}

# The herd page's travel-herd tab, opened by mouse: the third place is selected and filled with pack ID 4.
travel() { run "$(herdsave travel)" 7 "$repo/tests/Wildmane.Smoke.Tests/scripts/fill-travel-place.txt" 200 200:travel-herd-screen; }

# The herd page's relationships tab, opened by mouse: the leader on the left, pack ID 3 shown on the right.
relations() { run "$(herdsave relations)" 7 "$here/scripts/relationships-screen.input" 200 200:relationships-screen; }

# The horse walks from the start into the grazing patch ahead of it, and the eat prompt shows at the grass.
eat() {
    local dir
    dir="$(saves eat)"
    pref "$dir" 0SeenInstructions int 1
    run "$dir" 7 "$here/scripts/eat-prompt.input" 360 360:eat-prompt
}

# A level-20 leader with four grown mates of levels 5 to 17 in the travel herd bites one of the herd behind the
# start (seed 7): the herd joins in and the coyotes about come for it; the camera swings round onto the fight. The
# leader falls in it, a mate takes the lead, and the fallen one's revival dial counts over its place in the row.
fights() {
    local dir q
    dir="$(saves fights)"
    pref "$dir" 000WolfLevel int 20
    for q in 1 2 3 4; do
        mate "$dir" "$q" $((q * 4 + 1)) 12 "$q" $((q % 3)) $((q % 2))
        pref "$dir" "00$((q - 1))WolfFollowIndex" int "$q"
    done
    run "$dir" 7 "$here/scripts/herd-fights.input" 1450 700:herd-fights 1450:mate-down
}

# At home in the Greenwood Thicket (seed 5): the horse runs toward the group of fruit bats its spawner has put out
# east of the den, and the bats fly about over the trees ahead.
greenwood() {
    local dir
    dir="$(atden greenwood 2)"
    run "$dir" 5 "$here/scripts/wild-greenwood.input" 590 590:wild-greenwood
}

# At home in a zone's den the zone change has run: its far skyline on the sky sphere and its sun colour.
zone() {
    local dir
    dir="$(saves "zone-$1")"
    pref "$dir" 0SeenInstructions int 1
    pref "$dir" 00CurrentDen int "$2"
    run "$dir" 5 "$here/scripts/zone-look.input" 900 900:"zone-$1"
}

greenwoodzone() { zone greenwood 2; }
frostreach() { zone frostreach 3; }

# mateone NAME: a level-20 leader with one grown black mate (pack ID 1) beside it in the travel herd, and treats.
mateone() {
    local dir
    dir="$(saves "$1")"
    pref "$dir" 0SeenInstructions int 1
    pref "$dir" 000WolfLevel int 20
    mate "$dir" 1 8 12 2
    pref "$dir" 000WolfFollowIndex int 1
    pref "$dir" 00TreatCount0 int 3
    echo "$dir"
}

# The leader turns to its mate, taps it and Clean on its panel, and rubs the dirt off its coat: dust flies where
# it is rubbed and the dirt fades as the meter fills (the smoke test's run).
cleaning() { run "$(mateone cleaning)" 7 "$repo/tests/Wildmane.Smoke.Tests/scripts/clean-mate.txt" 650 650:cleaning; }

# The same mate fed: Treat on its panel, the first treat button, and the treat dragged toward the sitting mate.
treat() { run "$(mateone treat)" 7 "$here/scripts/treat-drag.input" 560 560:treat-drag; }

# From the Mesa Nest (seed 3) the horse runs into the Dune Bowl: the introduction shows the Sand Spirit walking in
# between the theatre bars, then the fight's panel with the boss's name and health stands over the HUD.
boss() {
    local dir
    dir="$(atden boss 5)"
    run "$dir" 3 "$repo/tests/Wildmane.Smoke.Tests/scripts/boss-fight.txt" 2900 2000:boss-intro 2900:boss-fight
}

# The same mate challenged: the leader bites at it and the meter between their portraits moves.
challenge() { run "$(mateone challenge)" 7 "$here/scripts/challenge.input" 300 300:challenge; }

# The same mate's roar contest: Space whinnies, the two meters climb and the time bar runs down.
roar() { run "$(mateone roar)" 7 "$here/scripts/roar-contest.input" 600 600:roar-contest; }

# Singing with the same mate: the five notes fly across the bar toward the ring, tapped with 1 to 5.
singing() { run "$(mateone singing)" 7 "$here/scripts/singing.input" 440 440:singing; }

# A race with the same mate: the start lights, then the camera turned toward the first checkpoint's column.
race() { run "$(mateone race)" 7 "$here/scripts/race.input" 565 420:race-lights 565:race-checkpoint; }

# At home in its first den with fur and wood saved, the horse turns round onto the bedding's spot: the build panel
# over it lists the fur and wood needed (the smoke test's run, before its B).
buildpanel() {
    local dir
    dir="$(atden buildpanel 0)"
    pref "$dir" 0Material0 int 10
    pref "$dir" 0Material2 int 5
    run "$dir" 7 "$repo/tests/Wildmane.Smoke.Tests/scripts/build-den.txt" 140 140:build-panel
}

# The same den with its bedding, trough and lookout stone built (saved for the horse), brought back at the start.
denbuilt() {
    local dir b
    dir="$(atden denbuilt 0)"
    for b in 0 1 2; do pref "$dir" "00BuildObject0$b" int 1; done
    run "$dir" 7 "$repo/tests/Wildmane.Smoke.Tests/scripts/build-den.txt" 120 120:den-built
}

# At home in Meadow Hollow, where the den's prey pen has set a hare down beside the start: the horse walks up to it,
# jumps and bites in the air, and the pounce's two targets stand over the hare with their rings closing; the first
# is tapped (the smoke test's run).
pounce() {
    local dir
    dir="$(atden pounce 0)"
    run "$dir" 7 "$repo/tests/Wildmane.Smoke.Tests/scripts/pounce.txt" 334 334:pounce
}

# From the Frost Cave (seed 7): salmon swim up the stream and leap at the foot of its upper fall beside the horse,
# which has lain down to wait for them.
salmon() {
    local dir
    dir="$(atden salmon 3)"
    run "$dir" 7 "$here/scripts/salmon-leap.input" 7785 7785:salmon-leap
}

# Three kill missions saved on the device: coyotes never hunted, bears at mission level 1 with two of five down,
# hares at level 0 with one down. The menu's Missions tab lists them with their progress and rewards.
missions() {
    local dir
    dir="$(saves missions)"
    pref "$dir" 0SeenInstructions int 1
    pref "$dir" Mission0 int 1
    pref "$dir" Mission0Kills int 0
    pref "$dir" Mission1 int 3
    pref "$dir" Mission1Kills int 2
    pref "$dir" Animal3Level int 1
    pref "$dir" Mission2 int 10
    pref "$dir" Mission2Kills int 1
    run "$dir" 7 "$here/scripts/missions.input" 170 170:missions
}

# No home den saved: from the start the horse turns toward Meadow Hollow, some 311 m south-east, and runs there; as
# it walks in under the overhang, its first den is announced.
dendiscovered() {
    local dir
    dir="$(saves dendiscovered)"
    pref "$dir" 0SeenInstructions int 1
    run "$dir" 7 "$here/scripts/den-discovered.input" 1760 1760:den-discovered
}

# The herd page's appearance tab: the coat's fourth colour chosen and the bear previewed beside the page.
customisation() {
    local dir
    dir="$(saves customisation)"
    pref "$dir" 0SeenInstructions int 1
    run "$dir" 7 "$here/scripts/customisation.input" 200 200:customisation
}

# The bear selected on the appearance tab: after the flash and the cut the played animal is a bear.
kindswitched() {
    local dir
    dir="$(saves kindswitched)"
    pref "$dir" 0SeenInstructions int 1
    run "$dir" 7 "$repo/tests/Wildmane.Smoke.Tests/scripts/switch-kind.txt" 400 400:kind-switched
}

# Four grown mates follow a level-20 leader, and wild animals are set down in front of the camera (seed 7): the horse
# taps the small animal ahead, whose panel offers Attack and Surround, and presses Surround; the mates walk out to
# their places on the ring around it and stand there facing it.
surround() {
    local dir q
    dir="$(saves surround)"
    pref "$dir" 0SeenInstructions int 1
    pref "$dir" 000WolfLevel int 20
    for q in 1 2 3 4; do
        mate "$dir" "$q" $((q * 4 + 1)) 12 "$q" $((q % 3)) $((q % 2))
        pref "$dir" "00$((q - 1))WolfFollowIndex" int "$q"
    done
    wild=20 run "$dir" 7 "$here/scripts/surround.input" 400 400:surround
}

# The map drawn from the world: zones, lakes, river and stream; the known dens, the hidden one, the four bosses and the
# marks of Birch's collecting quest.
worldmap() {
    local dir
    dir="$(maphero worldmap)"
    pref "$dir" 001AnimalName text "'Birch'"
    pref "$dir" 0BirchQuestType int 1
    pref "$dir" 0BirchQuestStatus int 1
    pref "$dir" 0BirchQuestItem int 0
    run "$dir" 7 "$here/scripts/map.input" 200 200:map
}

# Tracking at the first tree's third level, out of Greenwood Thicket: the radar's blips coloured by temperament, beside
# the minimap with Greenwood and its pond turning under the horse as it runs off.
minimapradar() {
    local dir
    dir="$(atden minimapradar 2)"
    pref "$dir" 00DensDiscovered2 int 1
    pref "$dir" 000Skill_1_Level int 3
    run "$dir" 7 "$here/scripts/minimap-radar.input" 560 560:minimap-radar
}

# The achievements page with five earned entries marked by their stars.
achievements() {
    local dir a
    dir="$(saves achievements)"
    pref "$dir" 0SeenInstructions int 1
    for a in 0 1 7 8 20; do pref "$dir" "00Achievement$a" int 1; done
    run "$dir" 7 "$here/scripts/achievements.input" 200 200:achievements
}

# horizon NAME: from the start, the camera sunk a little to look over the plains at the far skyline.
horizon() {
    local dir
    dir="$(saves "$1")"
    pref "$dir" 0SeenInstructions int 1
    run "$dir" 7 "$here/scripts/zone-look.input" "$2" "$2:$1"
}

# By day the sky's haze comes down to the fog colour the far land fades into, so the two meet at the horizon.
horizonday() { horizon horizon 200; }

# On 10 January: snow on the plains' ground and on the oaks' crowns, whose leaves have turned from green to brown.
wintersnow() { clock=2020-01-10T12:00 horizon winter-snow 200; }

# In a sandstorm, once its fog is in: thick sand-coloured air over the land and the sky, the near ground still showing.
sandstormfog() { weather=sandstorm horizon sandstorm-fog 400; }

# Swimming in the Greenwood pond with the camera under the surface: sky and fog take the water's colour.
underwatersky() {
    local dir
    dir="$(atden underwater 2)"
    run "$dir" 7 "$here/scripts/underwater-sky.input" 1000 1000:underwater-sky
}

# At home in Meadow Hollow the horse runs into the loot chest west of the den: the chest stands open, its reward
# rising, while the camera looks round it.
lootchest() {
    local dir
    dir="$(atden lootchest 0)"
    run "$dir" 7 "$here/scripts/loot-chest.input" 1150 1150:loot-chest
}

# A catching quest of the mate Bramble under way (seed 11 puts its hare east of Meadow Hollow): the horse runs to
# the hare and touches it, and the hare runs off.
questrunaway() {
    local dir
    dir="$(mateone questrunaway)"
    pref "$dir" 001AnimalName text "'Bramble'"
    pref "$dir" 00CurrentDen int 0
    pref "$dir" 0BrambleQuestStatus int 1
    pref "$dir" 0BrambleQuestType int 5
    pref "$dir" 0BrambleQuestItem int 0
    run "$dir" 11 "$here/scripts/quest-runaway.input" 1590 1590:quest-runaway
}

# herdlevels NAME: the herd save of the travel-herd picture with its leader at level 27 and a level-41 bear saved
# in the same slot: coat and mane colours 0-4 open, herd places 0-6 open.
herdlevels() {
    local dir
    dir="$(herdsave "$1")"
    pref "$dir" 000WolfLevel int 27
    pref "$dir" 030WolfLevel int 41
    echo "$dir"
}

# The herd page's travel-herd tab: each herd button shows its member's portrait, places 7 and 8 are locked.
herdlocks() { run "$(herdlevels herdlocks)" 7 "$here/scripts/herd-locks.input" 160 160:herd-locks; }

# The appearance tab of the same herd: the coat's colour pictures, colours 5-8 locked, and the coat wheel's thumb
# dragged out of the middle: the portrait takes the tint.
colourwheel() { run "$(herdlevels colourwheel)" 7 "$here/scripts/colour-wheel.input" 160 160:colour-wheel; }

# The name keyboard over the appearance tab, the new name typed on its keys.
namekeyboard() {
    local dir
    dir="$(saves namekeyboard)"
    pref "$dir" 0SeenInstructions int 1
    run "$dir" 7 "$here/scripts/name-keyboard.input" 220 220:name-keyboard
}

# The mate beside the leader tapped: its action panel.
mateactions() { run "$(mateone mateactions)" 7 "$here/scripts/mate-actions.input" 280 280:mate-actions; }

# The leader with a grown level-8 mate in its travel herd and a month-old foal (pack ID 2) beside them: the foal
# tapped and carried, the mate lifts it in its mouth.
foalcarried() {
    local dir
    dir="$(mateone foalcarried)"
    mate "$dir" 2 1 1 4
    pref "$dir" 002JoinDate text "'05/03/2019 12:00:00'"
    run "$dir" 7 "$here/scripts/foal-carried.input" 345 345:foal-carried
}

# The water boss's power and a home at the Mesa Nest: the horse walks to the geyser on the mesa's edge, fires it,
# jumps onto its rock platform during the shake and rides it up beside the 9 m ledge.
geyser() {
    local dir
    dir="$(atden geyser 5)"
    pref "$dir" 0BossPowers1 int 1
    run "$dir" 7 "$here/scripts/geyser-lift.input" 900 900:geyser-lift
}

# The same herd sleeps at the press of the sleep button: the HUD is gone, the herd lies round the leader and the fast
# day has turned to dusk some four seconds in.
packsleep() {
    run "$(travelherd packsleep)" 7 "$here/scripts/pack-sleep.input" 300 300:pack-sleep
}

# An eagle flies from the start to the landable meadow oak ahead and lands in it: on the top of its crown.
treelanding() {
    local dir
    dir="$(saves treelanding)"
    pref "$dir" 0SeenInstructions int 1
    pref "$dir" 0AnimalIndex int 8
    run "$dir" 7 "$here/scripts/tree-landing.input" 1360 1360:tree-landing
}

# The settings screen's Graphics page after the view distance is raised and shadows and post-processing are on.
settings() {
    local dir
    dir="$(saves settings)"
    pref "$dir" 0SeenInstructions int 1
    run "$dir" 7 "$here/scripts/settings-graphics.input" 220 220:settings
}

# Shadows, post-processing and water reflections saved on: the played animal's and the herd's shadows lie on the
# ground away from the sun, the corners of the picture darken under the vignette.
shadows() {
    local dir
    dir="$(saves shadows)"
    pref "$dir" 0SeenInstructions int 1
    pref "$dir" 0ActivateShadows int 1
    pref "$dir" 0DeactivatePostProcessing int 1
    pref "$dir" 0ActivateReflections int 1
    run "$dir" 7 "" 150 150:shadows
}

# The loading screen at launch, while the world is built: the pulsing "Loading" and the bar of the build's progress.
loading() { run "$(saves loading)" 7 "" 4 4:loading; }

# From Mire Hollow (seed 7) the horse swims out into the Mire Lagoon: the tentacle monster rises before it, its
# tentacles over the water.
tentacle() {
    local dir
    dir="$(atden tentacle 1)"
    run "$dir" 7 "$here/scripts/tentacle.input" 3760 3760:tentacle
}

# From Mire Hollow (seed 7) the horse runs into the Drowned Temple: the arena's hint, and its geyser spouts on their
# ring before the rim.
arenahazards() {
    local dir
    dir="$(atden arenahazards 1)"
    run "$dir" 7 "$here/scripts/arena-hazards.input" 1660 1660:arena-hazards
}

# An eagle (kind 8) at home in the Mesa Nest, whose nest of nine twigs is saved as built for the slot: the finished
# ring of branches stands round it.
nestbuilt() {
    local dir
    dir="$(saves nestbuilt)"
    pref "$dir" 0SeenInstructions int 1
    pref "$dir" 0AnimalIndex int 8
    pref "$dir" 08CurrentDen int 5
    pref "$dir" NestBuilt50 int 1
    run "$dir" 3 "$here/scripts/nest-built.input" 200 200:nest-built
}

# The horse walks ahead of the start: the prints of its four feet trail behind it on the grass.
footprints() {
    local dir
    dir="$(saves footprints)"
    pref "$dir" 0SeenInstructions int 1
    run "$dir" 7 "$here/scripts/footprints.input" 270 270:footprints
}

# Wild animals set down in front of the camera (seed 5) put a bison just ahead: the horse walks up beside it, leaps
# and bites, clings to its back and taps to hold on, under the riding panel between the theatre bars.
riding() {
    local dir
    dir="$(saves riding)"
    pref "$dir" 0SeenInstructions int 1
    wild=20 run "$dir" 5 "$here/scripts/riding.input" 325 320:riding
}

# A sniff spot ahead of the start (seed 7), with wild animals set down in front of the camera: the horse walks to it
# and sniffs it, the camera turns round it, and the glowing scent trail rises from the spot toward the wild horse
# standing beyond it, the nearest wild animal.
scenttrail() {
    local dir
    dir="$(saves scenttrail)"
    pref "$dir" 0SeenInstructions int 1
    wild=8 run "$dir" 7 "$here/scripts/scent-trail.input" 1130 1130:scent-trail
}

# A level-90 horse from the Mesa Nest (seed 3), its thirty stat points on health, bite and speed and its twelve skill
# points on the three trees (the quicker bites in a row, the rage's harder and quicker bites, the dodge's heal), wins
# the Dune Bowl's fight: it dodges every blow by flicking the stick round between bites and keeps its rage up. The
# picture is taken as the Sand Spirit falls: its defeat announced, the fight's panel gone.
bossdefeated() {
    local dir n
    dir="$(atden bossdefeated 5)"
    pref "$dir" 000WolfLevel int 90
    for n in 1 2 3; do pref "$dir" "000Stat_${n}_EffectIncreaseAmount" int 10; done
    pref "$dir" 000Skill_1_Level int 7
    pref "$dir" 000Skill_2_Level int 3
    pref "$dir" 000Skill_3_Level int 2
    run "$dir" 3 "$here/scripts/boss-defeated.input" 11880 11880:boss-defeated
}

# A dappled leader with two grown mates, one in patches and one spotted (a black coat, its spots lighter), the camera
# swung a little round: the dappled horse lying in front, the patched one behind it and the spotted one at the top.
coatpatterns() {
    local dir q
    dir="$(saves coatpatterns)"
    pref "$dir" 0SeenInstructions int 1
    pref "$dir" 000WolfLevel int 55
    pref "$dir" 000WolfColor int 7
    for q in 1 2; do
        mate "$dir" "$q" 5 12 $((q + 7))
        pref "$dir" "00$((q - 1))WolfFollowIndex" int "$q"
    done
    run "$dir" 7 "$here/scripts/coat-patterns.input" 90 90:coat-patterns
}

for name in "${@:-start fight kill bond joined birth herd formation map stealth carry eat campfire greenwood travel relations fights cleaning treat dodge boss challenge roar singing race buildpanel denbuilt pounce salmon greenwoodzone frostreach missions dendiscovered customisation kindswitched surround worldmap minimapradar achievements horizonday wintersnow sandstormfog underwatersky lootchest questrunaway herdlocks colourwheel namekeyboard mateactions foalcarried geyser packsleep treelanding settings shadows loading tentacle arenahazards nestbuilt footprints riding scenttrail bossdefeated coatpatterns}"; do
    for n in $name; do "$n"; done
done
