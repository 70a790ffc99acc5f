/*
 * Holds the fixed texts and names for a mate's quests, and in Attach puts them on a new QuestGiver
 * together with object templates, sounds and a floating particle marker. The tables are joined by
 * position alone: the outer index of the dialogue tables is the quest type in the order of Titles,
 * and the inner index is the target in the order of the matching name table. Attach asks
 * OffersEveryType whether the kind gets the whole range of quests. The mate needs its
 * MateBehaviorController before Attach runs, because the giver takes its reference there.
 */
using System.Numerics;
using Wildmane.Engine.Audio;
using Wildmane.Game.Scenes.Sound;
using Wildmane.Engine.Effects;
using Wildmane.Engine.Graphics;

namespace Wildmane.Game.Scenes;

/// <summary>
/// What every mate's quest giver offers: titles by quest type, the items to find, the animals to catch, the crops
/// to collect and the bosses to defeat, with one offer, completion and failure line for each.
/// </summary>
public static class QuestGiverTable
{
    /// <summary>
    /// The place in this array is the quest type, from 0 for the boss hunt to 5 for the chase.
    /// Offers, Completions and Failures keep their rows in the same order, so moving or inserting a
    /// title means moving those rows too.
    /// </summary>
    public static readonly string[] Titles = ["Boss Hunt", "Lost and Found", "Harvest", "Treat Time", "Race Day", "Catch Me"];
    /// <summary>
    /// Paired by index with QuestObjectTemplates.Items and with row 1 of the dialogue tables. A
    /// fifth name without a fifth template would make Attach fail with an index out of range.
    /// </summary>
    public static readonly string[] ItemNames = ["Shiny Pebble", "Old Antler", "Blue Feather", "Wild Flower"];
    public static readonly string[] CatchableNames = ["Runaway Hare", "Lost Lamb"];
    public static readonly string[] CropNames = ["Carrots", "Corn", "Pumpkins"];
    public static readonly string[] BossNames = ["Sun Spirit", "Jungle Spirit", "Sand Spirit", "Shadow Spirit"];

    /// <summary>
    /// Offers[1][2] is the blue feather line, since type 1 is Lost and Found and ItemNames[2] is
    /// Blue Feather. Treat Time and Race Day have no table of targets, so their rows hold a single
    /// line.
    /// </summary>
    private static readonly string[][] Offers =
    [
        ["The Sun Spirit burns the Sunstone Ring. Will you face it?", "The Jungle Spirit stirs in the Drowned Temple. Will you face it?",
            "The Sand Spirit whirls in the Dune Bowl. Will you face it?", "The Shadow Spirit waits on Hollow Peak. Will you face it?"],
        ["I lost my shiny pebbles all over the land. Can you find them?", "My old antlers are scattered far and wide. Can you find them?",
            "The wind took my blue feathers. Can you find them?", "I want wild flowers for the den. Can you find some?"],
        ["I am craving carrots. Eat some from the fields for me?", "Corn would be lovely. Eat some from the fields for me?",
            "Pumpkins! Eat some from the fields for me?"],
        ["I am so hungry. Would you bring me a treat?"],
        ["Bet you cannot beat me in a race!"],
        ["A hare ran off with my snack. Catch it for me?", "A lamb has wandered off. Catch it before it gets lost?"],
    ];

    private static readonly string[][] Completions =
    [
        ["The Sun Spirit is beaten. You are brave!", "The Jungle Spirit is beaten. You are brave!",
            "The Sand Spirit is beaten. You are brave!", "The Shadow Spirit is beaten. You are brave!"],
        ["You found every pebble. Thank you!", "You found all my antlers. Thank you!", "You found all my feathers. Thank you!",
            "What lovely flowers. Thank you!"],
        ["Crunchy carrots, well done!", "Sweet corn, well done!", "Pumpkins galore, well done!"],
        ["Yum! That treat hit the spot."],
        ["You beat me fair and square!"],
        ["You caught the hare. Thank you!", "You brought the lamb back. Thank you!"],
    ];

    /// <summary>
    /// Texts repeat here so that each row stays as long as its row in Completions, and one target
    /// index fits both.
    /// </summary>
    private static readonly string[][] Failures =
    [
        ["The spirit was too strong.", "The spirit was too strong.", "The spirit was too strong.", "The spirit was too strong."],
        ["Some things stay lost.", "Some things stay lost.", "Some things stay lost.", "Some things stay lost."],
        ["The fields will grow again.", "The fields will grow again.", "The fields will grow again."],
        ["Maybe next time."],
        ["Ha! I won the race. Better luck next time!"],
        ["It got away.", "It got away."],
    ];

    private static readonly Color OfferedColor = new(1f, 0.85f, 0.2f);
    private static readonly Color CompletedColor = new(0.35f, 0.95f, 0.4f);

    /// <summary>How high over the mate the marker floats.</summary>
    private const float MarkerHeight = 2.8f;

    /// <summary>Kinds that cannot eat crops offer only finding quests.</summary>
    public static bool OffersEveryType(PlayableAnimal kind) => kind.eatsPlants || kind.eatsFruit;

    /// <summary>Gives a mate template its quest giver with the texts, objects and marker.</summary>
    public static void Attach(GameObject mate, PlayableAnimal kind)
    {
        var giver = mate.AddComponent<QuestGiver>();
        giver.myBehaveScript = mate.GetComponent<MateBehaviorController>()!;
        giver.randomQuestGiver = OffersEveryType(kind);
        giver.allQuestNames = Titles;
        giver.questDialogues = [.. Offers.Select(lines => new QuestGiver.Dialogue(lines))];
        // Zip pairs the rows by quest type and stops at the shorter table, so a row missing from
        // either one would drop the last type without an error.
        giver.questFinishDialogues = [.. Completions.Zip(Failures, (done, lost) => new QuestGiver.QuestDialogue(done, lost))];
        giver.questItems = [.. ItemNames.Select((name, i) => new QuestGiver.QuestItem(name, QuestObjectTemplates.Items[i]))];
        giver.catchItems = [.. CatchableNames.Select((name, i) => new QuestGiver.QuestCatchable(name, QuestObjectTemplates.Catchables[i]))];
        giver.allKillCollects = [.. CropNames.Select(name => new QuestGiver.KillCollects(name))];
        // The boss's index goes along with its name, so Sand Spirit is handed over as 2.
        giver.bossTargets = [.. BossNames.Select((name, i) => new QuestGiver.Target(name, i))];
        giver.rayLayerMask = Layers.CharacterRays;
        giver.questStatusColors = [OfferedColor, CompletedColor];
        var clips = mate.scene.Services.Find<AudioClipLibrary>();
        // Without a clip library the three sounds stay null and the rest of the setup still runs.
        giver.questAcceptSound = clips?.Get(SoundNames.Click);
        giver.questCollectSound = clips?.Get(SoundNames.Collect);
        giver.questCompletedSound = clips?.Get(SoundNames.Success);

        // Being a child of the mate, the marker moves with it, and its height is measured from the
        // mate's own origin.
        var marker = new GameObject(mate.scene, "Quest Marker", mate.transform);
        marker.transform.LocalPosition = new Vector3(0f, MarkerHeight, 0f);
        var particles = marker.AddComponent<ParticleEffect>();
        particles.size = 0.12f;
        particles.emissionRate = 14f;
        particles.lifetime = 0.8f;
        particles.speed = 0.6f;
        particles.shapeRadius = 0.15f;
        giver.questStatusParticles = particles;
    }
}
