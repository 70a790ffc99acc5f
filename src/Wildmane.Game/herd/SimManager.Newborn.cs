using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Randomness;

namespace Wildmane.Game;

// The newborn: it takes its egg's mate slot at level 1 with random looks, voice and relationships.
public sealed partial class SimManager
{
    /// <summary>The newborn appears this far beside its mother (or the played animal).</summary>
    private static readonly Vector3 BirthOffset = new(2f, 0f, 0f);

    private const int FoalAgeIndex = 2;

    public void SpawnKitten()
    {
        int p = tempEggHatchID;
        int m = HatchableSlot(p);
        if (m < 0)
        {
            // The egg left the herd in play during the first moments of the scene: nothing is born.
            EndBlinkingEyesEffect();
            GiveCameraBackToPlayer();
            isHatching = false;
            return;
        }

        RemoveEgg(m);
        var mother = tempPregnantAnimalIndex >= 0 ? MateAt(tempPregnantAnimalIndex) : null;
        var origin = mother?.transform.Position ?? curPlayer.transform.Position;
        var foalObject = mateTemplates[curAnimalIndex].Instantiate(scene, origin + BirthOffset, Quaternion.Identity);
        mateAnimals[m] = foalObject;
        var foal = foalObject.GetComponent<MateBehaviorController>()!;
        foal.SetBondedMode(false, m, false);
        if (mother is not null)
        {
            FaceToward(mother.transform, foal.transform.Position);
            FaceToward(foal.transform, mother.transform.Position);
            foal.LookAtTarget(mother.transform);
        }
        else
        {
            FaceToward(foal.transform, curPlayer.transform.Position);
            foal.LookAtTarget(Player.GetHeadTransform() ?? curPlayer.transform);
        }

        int gender = Random.Range(0, 2);
        GiveNewMemberPersonality(foalObject, m, p);
        JoinFirstFreeTravelPlace(p);
        GiveFoalRelationships(p);

        Prefs.SetInt(Keys.OfKind("HasMate", m), 1);
        Prefs.SetInt(Keys.OfMember(p, "WolfLevel"), 1);
        Prefs.SetInt(Keys.OfMember(p, "WolfGender"), gender);
        var looks = animalColorStuff[curAnimalIndex];
        int coat = RollFoalCoat(Random, looks.alternateAdultColors.Length);
        int mane = Random.Range(0, looks.alternateManeColors.Length / 2);
        Prefs.SetInt(Keys.OfMember(p, "WolfColor"), coat);
        Prefs.SetInt(Keys.OfMember(p, "WolfManeColor"), mane);

        float pitch = Random.Range(0.8f, 1.2f);
        Prefs.SetFloat(Keys.OfMember(p, "WolfPitch"), pitch);
        SaveRandomBodySizes(p);
        ScaleMateFromKeys(foal, p);
        Prefs.SetString(Keys.OfMember(p, "JoinDate"), ClockDateText());
        Prefs.SetInt(Keys.OfMember(p, "StartingAge"), 1);

        mateCurrentLevel[m] = 1;
        // Just born: it stays down a while before it idles.
        foal.PauseIdle(10f);
        if (!foal.isGrabbed) foal.Sit();
        foal.SetMateDetails(coat, looks.Coat(coat), looks.MateCoatSlot(m), mane, looks.Mane(mane), looks.MateManeSlot(m), FoalAgeIndex, gender, 1);
        CalculateMateWeight(m);
        foal.SetTinting(Color.White);
        foal.SetPitch(pitch);

        SetRandomName(m + 1);
        ShowBabyPOV(m, 15f);
        RefreshHuntersInfo();
        // Its other keys are written already: a quit before the timed save must not bring it back without a personality.
        SaveFactionData();
    }

    /// <summary>
    /// A foal's coat: any of the kind's coats, but the rarer ones (4 to 6, and 7 on) are mostly drawn again
    /// from the common first half.
    /// </summary>
    public static int RollFoalCoat(GameRandom random, int coatCount)
    {
        int coat = random.Range(0, coatCount);
        float redrawChance = coat >= 7 ? 0.95f : coat >= 4 ? 0.9f : 0f;
        if (redrawChance > 0f && random.Value < redrawChance) coat = random.Range(0, coatCount / 2);
        return coat;
    }

    /// <summary>The egg's object, keys and widgets go; the slot is left to the newborn.</summary>
    private void RemoveEgg(int m)
    {
        if (eggObjects[m].Present()) scene.Destroy(eggObjects[m]!);
        eggObjects[m] = null;
        Prefs.DeleteKey(Keys.OfKind("HasEgg", m));
        Prefs.DeleteKey(Keys.OfKind("EggTimer", m));
        StopEggCountdown(m);
    }

    /// <summary>Close to the played animal from the start, and a mild bond with every member of the herd.</summary>
    private void GiveFoalRelationships(int p)
    {
        int leader = playerRelationMemberScript.FactionId;
        SetTraits(p, leader, Random.Range(70f, 90f), Random.Range(30f, 50f), Random.Range(10f, 30f));
        SetTraits(leader, p, Random.Range(70f, 90f), Random.Range(30f, 50f), Random.Range(10f, 30f));
        for (int j = 0; j < MateSlotCount; j++)
        {
            var other = mateRelationMemberScripts[j];
            if (!HasMate(j) || other is null) continue;
            SetTraits(p, other.FactionId, Random.Range(20f, 50f), Random.Range(20f, 50f), Random.Range(20f, 50f));
            SetTraits(other.FactionId, p, Random.Range(20f, 50f), Random.Range(20f, 50f), Random.Range(20f, 50f));
        }
    }

    private void SetTraits(int judgeId, int subjectId, float affinity, float trust, float maturity)
    {
        myRelationManager.SetRelationshipTrait(judgeId, subjectId, AffinityTrait, affinity);
        myRelationManager.SetRelationshipTrait(judgeId, subjectId, TrustTrait, trust);
        myRelationManager.SetRelationshipTrait(judgeId, subjectId, MaturityTrait, maturity);
    }

    /// <summary>Random ear, tail, head, snout and paw sizes (0.9 to 1.1) and height (1.0 to 1.2) under a pack ID.</summary>
    private void SaveRandomBodySizes(int packId)
    {
        foreach (string word in (string[])["EarSize", "TailSize", "HeadSize", "SnoutSize", "PawSize"])
        {
            Prefs.SetFloat(Keys.OfMember(packId, word), Random.Range(0.9f, 1.1f));
        }

        Prefs.SetFloat(Keys.OfMember(packId, "HeightSize"), Random.Range(1.0f, 1.2f));
    }

    /// <summary>Turns about the vertical only, to face a point.</summary>
    private static void FaceToward(Transform who, Vector3 point)
    {
        var d = point - who.Position;
        if (d.X * d.X + d.Z * d.Z > 1e-6f) who.Rotation = Engine.Scenes.Angles.Yaw(Engine.Scenes.Angles.YawOf(d));
    }
}
