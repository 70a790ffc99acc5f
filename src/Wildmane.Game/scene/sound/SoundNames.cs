using System.Globalization;

namespace Wildmane.Game.Scenes.Sound;

/// <summary>The names the game's synthesised clips are registered under, in one place.</summary>
public static class SoundNames
{
    public const string Click = "UI/Click";
    public const string VolumeUp = "UI/VolumeUp";
    public const string VolumeDown = "UI/VolumeDown";
    public const string LevelUp = "UI/LevelUp";
    public const string OutOfEnergy = "UI/OutOfEnergy";
    public const string Success = "UI/Success";
    public const string Collect = "UI/Collect";

    // Races: the start lights' beeps, a checkpoint passed, the beat while running and the lost race.
    public const string RaceLight = "Race/Light";
    public const string RaceGo = "Race/Go";
    public const string RaceCheckpoint = "Race/Checkpoint";
    public const string RaceRun = "Race/Run";
    public const string RaceLost = "Race/Lost";

    public const string Hurt = "Body/Hurt";
    public const string Bite = "Body/Bite";
    public const string Eat = "Body/Eat";
    public const string Drink = "Body/Drink";
    public const string Jump = "Body/Jump";
    public const string Land = "Body/Land";
    public const string Breath = "Body/Breath";
    public const string Pant = "Body/Pant";
    public const string Snore = "Body/Snore";
    public const string WingFlap = "Body/WingFlap";
    public const string Whimper = "Body/Whimper";

    public const string Splash = "Water/Splash";
    public const string WaterEnter = "Water/Enter";
    public const string WaterExit = "Water/Exit";

    public const string Whoosh = "Effects/Whoosh";
    public const string Thunder = "Effects/Thunder";
    public const string Impact = "Effects/Impact";
    public const string Rustle = "Effects/Rustle";
    public const string Crumble = "Effects/Crumble";

    // Animal calls, by the sound rather than the animal: the scene gives each kind its own.
    public const string Whinny = "Calls/Whinny";
    public const string Howl = "Calls/Howl";
    public const string Growl = "Calls/Growl";
    public const string Roar = "Calls/Roar";
    public const string Bugle = "Calls/Bugle";
    public const string Snarl = "Calls/Snarl";
    public const string Screech = "Calls/Screech";
    public const string Bleat = "Calls/Bleat";
    public const string Cry = "Calls/Cry";
    public const string Squeal = "Calls/Squeal";
    public const string Grunt = "Calls/Grunt";
    public const string Hiss = "Calls/Hiss";

    // Looping ambience.
    public const string Wind = "Ambience/Wind";
    public const string Rain = "Ambience/Rain";
    public const string SnowWind = "Ambience/Snow";
    public const string Stream = "Ambience/Water";
    public const string Underwater = "Ambience/Underwater";
    public const string DayBirds = "Ambience/Day";
    public const string NightCrickets = "Ambience/Night";

    // Occasional background noises of the day and of the night.
    public const string Owl = "Background/Owl";
    public const string Frog = "Background/Frog";
    public const int BirdCount = 3;

    public const int FootstepSizes = 3;
    public const int FootstepVariants = 3;
    public const int WaterStepVariants = 3;
    public const int MusicZones = 4;

    /// <summary>The footstep ground types by index: 0 grass, 1 dirt, 2 sand, 3 rock, 4 snow, 5 mud, 6 leaves.</summary>
    public static IReadOnlyList<string> GroundTypes { get; } = ["Grass", "Dirt", "Sand", "Rock", "Snow", "Mud", "Leaves"];

    /// <summary>A footstep on a ground type for an animal size (0 small, 1 middle, 2 large), one of a few variants.</summary>
    public static string Footstep(int groundType, int size, int variant) =>
        string.Create(CultureInfo.InvariantCulture, $"Footsteps/{GroundTypes[groundType]}{size}_{variant}");

    public static string WaterStep(int variant) => string.Create(CultureInfo.InvariantCulture, $"Water/Step{variant}");

    public static string Bird(int variant) => string.Create(CultureInfo.InvariantCulture, $"Background/Bird{variant}");

    /// <summary>The music of a map zone: "Music/Zone" and the zone number.</summary>
    public static string Music(int zone) => "Music/Zone" + zone.ToString(CultureInfo.InvariantCulture);
}
