/*
 * Follows a foal from a ready egg through the birth scene until control returns to the player. A
 * test starts a BreedingHerd, readies an egg, presses HatchEgg and lets world time run, since the
 * birth unfolds in stages: by 2.1 s the foal fills the egg's slot and the view is through its
 * eyes, at 16.5 s the camera circles it, and by 25.5 s the scene is over. Two numberings meet
 * here: mate slot m is natural slot m + 1, and packIndexOrganization turns a natural slot into the
 * pack ID that names a member's keys.
 */
using Wildmane.Engine.Randomness;
using Wildmane.Engine.Scenes;

namespace Wildmane.Game.Tests.Herd;

public sealed class BirthTests
{
    private const int EggSlot = BreedingHerd.FreeSlot;
    /// <summary>
    /// HatchEgg counts natural slots, where 0 is the played animal, so its argument is one above
    /// the mate slot.
    /// </summary>
    private const int EggRowButton = EggSlot + 1;

    [Fact]
    public void Outside_a_den_the_hatch_button_only_asks_to_return_home()
    {
        var herd = BreedingHerd.Start(atHome: false);
        herd.BreedReadyEgg(3);

        herd.Manager.HatchEgg(EggRowButton);
        // At home the foal would be there after 2.1 s, so 3 s is long enough to show that no birth
        // began.
        herd.World.RunSeconds(3f);

        Assert.Equal("Return home to birth your foal!", herd.Announcement);
        Assert.False(herd.Manager.isHatching);
        Assert.True(herd.HatchButtonShown(EggSlot));
        Assert.True(herd.Store.HasKey(herd.Keys.OfKind("HasEgg", EggSlot)));
        Assert.False(herd.Manager.HasMate(EggSlot));
    }

    [Fact]
    public void At_home_the_foal_is_born_in_its_egg_slot_at_level_one_with_its_keys()
    {
        var herd = BreedingHerd.Start();
        herd.BreedReadyEgg(3);
        var manager = herd.Manager;
        // The pack ID standing in the egg's natural slot becomes the foal's own ID, under which
        // its member keys are checked below.
        int p = manager.packIndexOrganization[EggSlot + 1];

        manager.HatchEgg(EggRowButton);
        Assert.True(manager.isHatching);
        Assert.True(manager.flashSpriteTween!.enabled);
        Assert.False(manager.allGUIObjects!.activeSelf);
        herd.World.RunSeconds(2.1f);

        var foal = manager.MateAt(EggSlot)!;
        var keys = herd.Keys;
        var store = herd.Store;
        Assert.True(manager.blinkingEyesPanel!.activeSelf);
        Assert.Equal(2, foal.curAgeIndex);
        Assert.Equal(1, manager.mateCurrentLevel[EggSlot]);
        Assert.Equal(EggSlot, foal.mateOrderIndex);
        // The slot passes from egg to mate in the store as a whole: HasMate is set and both egg
        // keys go, so no slot is saved as holding both.
        Assert.Equal(1, store.GetInt(keys.OfKind("HasMate", EggSlot)));
        Assert.False(store.HasKey(keys.OfKind("HasEgg", EggSlot)));
        Assert.False(store.HasKey(keys.OfKind("EggTimer", EggSlot)));
        Assert.False(manager.eggObjects[EggSlot].Present());
        Assert.False(herd.HatchButtonShown(EggSlot));
        Assert.False(herd.EggPanelShown(EggSlot));
        // From here the keys are named by pack ID instead of slot, which lets an animal's values
        // stay with it when a swap moves it to another place.
        Assert.Equal(1, store.GetInt(keys.OfMember(p, "WolfLevel")));
        Assert.Equal(1, store.GetInt(keys.OfMember(p, "StartingAge")));
        Assert.InRange(store.GetInt(keys.OfMember(p, "WolfGender")), 0, 1);
        Assert.InRange(store.GetFloat(keys.OfMember(p, "WolfPitch")), 0.8f, 1.2f);
        Assert.InRange(store.GetFloat(keys.OfMember(p, "HeightSize")), 1.0f, 1.2f);
        // These five sizes share one band of a tenth either side of 1, while the height above may
        // only reach from 1.0 to 1.2.
        foreach (string word in (string[])["EarSize", "TailSize", "HeadSize", "SnoutSize", "PawSize"])
        {
            Assert.InRange(store.GetFloat(keys.OfMember(p, word)), 0.9f, 1.1f);
        }

        // The clock's invariant date-time text of the birth moment (the clock has run on since).
        Assert.Matches(@"^\d\d/\d\d/\d{4} \d\d:\d\d:\d\d$", store.GetString(keys.OfMember(p, "JoinDate")));
        // The first ten characters are the date without the time of day, which leaves out the part
        // that changes by the second.
        Assert.StartsWith(manager.ClockDateText()[..10], store.GetString(keys.OfMember(p, "JoinDate")));
        Assert.NotEqual("", store.GetString(keys.OfMember(p, "AnimalName")));
        Assert.Equal(p, foal.GetComponent<Engine.Relations.RelationshipMember>()!.FactionId);
        // The newborn takes following place 0, and the store must name the same pack ID for that
        // place.
        Assert.Equal(p, manager.mateFollowingIDs[0]);
        Assert.Equal(p, store.GetInt(keys.OfPlace(0, "WolfFollowIndex")));
        // The player's camera script has to be off while the scene places the camera at the foal's
        // eyes; otherwise both would steer it.
        Assert.False(manager.playerCameraScript!.enabled);
        herd.World.RunSteps(1);
        // The eyes move on with the body's bending after the camera is placed: a frame's lag at most.
        Assert.InRange(System.Numerics.Vector3.Distance(foal.myBody!.eyePoint.Position, manager.mainCamera.transform.Position), 0f, 0.1f);
    }

    [Fact]
    public void The_foal_starts_close_to_the_played_animal_and_mildly_bonded_to_the_herd()
    {
        var herd = BreedingHerd.Start();
        herd.BreedReadyEgg(3);
        var manager = herd.Manager;
        int p = manager.packIndexOrganization[EggSlot + 1];

        manager.HatchEgg(EggRowButton);
        herd.World.RunSeconds(2.1f);

        var relations = manager.myRelationManager;
        int leader = manager.curPackIndex;
        // A relationship is kept per direction, so the foal's view of the leader and the leader's
        // view of the foal are separate values and both are checked.
        foreach ((int judge, int subject) in (ValueTuple<int, int>[])[(p, leader), (leader, p)])
        {
            Assert.InRange(relations.GetRelationshipTrait(judge, subject, SimManager.AffinityTrait), 70f, 90f);
            Assert.InRange(relations.GetRelationshipTrait(judge, subject, SimManager.TrustTrait), 30f, 50f);
            Assert.InRange(relations.GetRelationshipTrait(judge, subject, SimManager.MaturityTrait), 10f, 30f);
        }

        // Pack IDs 1 and 3 are the two mares, and p pairs the foal with itself. The leader is left
        // out because its bond has the other bands checked above.
        foreach (int other in (int[])[1, 3, p])
        {
            for (int trait = 0; trait < 3; trait++)
            {
                Assert.InRange(relations.GetRelationshipTrait(p, other, trait), 20f, 50f);
                Assert.InRange(relations.GetRelationshipTrait(other, p, trait), 20f, 50f);
            }
        }

        for (int trait = 0; trait < 5; trait++) Assert.InRange(relations.GetPersonalityTrait(p, trait), 40f, 90f);
    }

    [Fact]
    public void The_birth_ends_with_the_camera_and_the_herd_display_back_and_the_news()
    {
        var herd = BreedingHerd.Start();
        herd.BreedReadyEgg(3);
        var manager = herd.Manager;
        var player = manager.Player;

        manager.HatchEgg(EggRowButton);
        // 16.5 s is past the view through the eyes and inside the orbit, when the player still may
        // not move.
        herd.World.RunSeconds(16.5f);
        Assert.False(manager.blinkingEyesPanel!.activeSelf);
        Assert.False(player.canMove);
        // Circling the newborn: round it at the orbit's distance, looking at it.
        var foal = manager.MateAt(EggSlot)!.transform.Position;
        var camera = manager.mainCamera.transform;
        Assert.InRange(HerdWorld.Flat(camera.Position, foal), 3f, 4f);
        // For unit vectors a dot product above 0.9 means that the foal lies within about 26
        // degrees of the camera's line of sight.
        Assert.True(System.Numerics.Vector3.Dot(camera.Forward, System.Numerics.Vector3.Normalize(foal - camera.Position)) > 0.9f);

        // This brings the scene to 25.5 s, by which time the camera script, the interface and the
        // player's freedom to move and act must all be back.
        herd.World.RunSeconds(9f);

        Assert.False(manager.isHatching);
        Assert.Equal("You had a foal!", herd.Announcement);
        Assert.True(manager.playerCameraScript!.enabled);
        Assert.True(manager.allGUIObjects!.activeSelf);
        Assert.True(player.canMove);
        Assert.True(player.canAct);
    }

    /// <summary>
    /// The mother is found from the pack ID of the pregnant animal: ID 3 stands in natural slot 3,
    /// so mate slot 2, the second mare. With kind 2 the same ID 3 must give the first mare instead.
    /// </summary>
    [Theory]
    // The pregnant mare stands in her own natural slot, which is her mate slot + 1.
    [InlineData(0, 1, BreedingHerd.FirstMare)]
    [InlineData(0, 3, BreedingHerd.SecondMare)]
    // The played animal carried the foal itself.
    [InlineData(0, 0, SimManager.PlayedAnimalIsMother)]
    // An egg names no mother: the first grown mare stands in.
    [InlineData(2, 3, BreedingHerd.FirstMare)]
    public void The_mother_in_the_birth_scene_is_the_mate_who_carried_the_foal(int kind, int pregnantPackId, int motherSlot)
    {
        var herd = BreedingHerd.Start(kind);
        herd.BreedReadyEgg(pregnantPackId);
        var manager = herd.Manager;

        manager.HatchEgg(EggRowButton);
        Assert.Equal(motherSlot, manager.tempPregnantAnimalIndex);
        // The mother's place is noted at the press, before time runs. A negative slot stands for
        // the played animal, which has no mate slot to look up.
        var origin = motherSlot >= 0 ? manager.MateAt(motherSlot)!.transform.Position : manager.curPlayer.transform.Position;
        // Stops just short of the birth and then goes step by step, so the foal is measured on the
        // first step it exists and has had no time to walk away.
        herd.World.RunSeconds(2f);
        while (!manager.HasMate(EggSlot)) herd.World.RunSteps(1);

        var foal = manager.MateAt(EggSlot)!.transform.Position;
        // The foal appears 2 units from its mother along X and level with her along Z, give or
        // take 0.3.
        Assert.Equal(origin.X + 2f, foal.X, 0.3f);
        Assert.Equal(origin.Z, foal.Z, 0.3f);
    }

    [Theory]
    [InlineData(3, BreedingHerd.SecondMare)]
    [InlineData(0, SimManager.PlayedAnimalIsMother)]
    public void Through_the_newborns_eyes_the_camera_looks_at_its_mothers_face(int pregnantPackId, int motherSlot)
    {
        var herd = BreedingHerd.Start();
        herd.BreedReadyEgg(pregnantPackId);
        var manager = herd.Manager;
        manager.HatchEgg(EggRowButton);
        Assert.Equal(motherSlot, manager.tempPregnantAnimalIndex);
        herd.World.RunSeconds(2.1f);

        // The face is held as a transform, not as a position, so the samples below follow the
        // mother if she moves her head.
        var face = motherSlot >= 0 ? manager.MateAt(motherSlot)!.myBody!.eyePoint : manager.Player.GetHeadTransform()!;
        var camera = manager.mainCamera.transform;
        // Sampled over the view through the eyes, which lasts until the orbit begins.
        for (int second = 0; second < 8; second++)
        {
            // The eight samples fall between 2.1 s and 9.1 s after the press. The limit of 0.98
            // allows about 11 degrees between the camera's direction and the face.
            var sight = System.Numerics.Vector3.Normalize(face.Position - camera.Position);
            Assert.True(System.Numerics.Vector3.Dot(camera.Forward, sight) > 0.98f, $"{second} s into the view the camera looked {camera.Forward}, the mother's face lay {sight}");
            herd.World.RunSeconds(1f);
        }
    }

    [Fact]
    public void After_a_swap_of_the_played_animal_the_foal_still_takes_only_its_own_slot_and_keys()
    {
        var herd = BreedingHerd.Start();
        herd.BreedReadyEgg(3);
        var manager = herd.Manager;
        var keys = herd.Keys;
        // Read before the swap, so the checks below prove that the swap left the egg's pack ID
        // alone.
        int foalPack = manager.packIndexOrganization[EggSlot + 1];

        // The swap exchanges the played animal with the first mare: pack ID 1 is now played, and
        // ID 0 stands in mate slot 0.
        manager.SetDog(BreedingHerd.FirstMare, -1);
        Assert.Equal(1, manager.curPackIndex);
        Assert.True(herd.HatchButtonShown(EggSlot));
        manager.HatchEgg(EggRowButton);
        herd.World.RunSeconds(2.1f);

        Assert.True(manager.HasMate(EggSlot));
        Assert.Equal(1, herd.Store.GetInt(keys.OfMember(foalPack, "WolfLevel")));
        // Saved levels stay with their members, 10 for ID 1 and 20 for ID 0, while the live values
        // below have changed places: the played level is now 10 and mate slot 0 has 20.
        Assert.Equal(10, herd.Store.GetInt(keys.OfMember(1, "WolfLevel")));
        Assert.Equal(20, herd.Store.GetInt(keys.OfMember(0, "WolfLevel")));
        Assert.Equal(10, manager.curLevel);
        Assert.Equal(20, manager.mateCurrentLevel[BreedingHerd.FirstMare]);
        Assert.Equal(0, manager.MateAt(BreedingHerd.FirstMare)!.curAgeIndex);
        for (int m = 0; m < SimManager.MateSlotCount; m++)
        {
            // The swap refills the first mare's slot with the former played animal, so with the
            // newborn and the second mare three slots are taken and the rest must have no key.
            bool filled = m is BreedingHerd.FirstMare or EggSlot or BreedingHerd.SecondMare;
            Assert.Equal(filled, herd.Store.HasKey(keys.OfKind("HasMate", m)));
        }
    }

    [Fact]
    public void A_swap_into_the_newborn_during_its_scene_circles_it_as_the_played_animal_and_the_birth_ends()
    {
        var herd = BreedingHerd.Start();
        herd.BreedReadyEgg(3);
        var manager = herd.Manager;
        manager.HatchEgg(EggRowButton);
        // At 3 s the foal already exists, so it can be swapped into, but its scene is still
        // running.
        herd.World.RunSeconds(3f);
        // Must be read before SetDog, which moves pack IDs between places.
        int foalPack = manager.packIndexOrganization[EggSlot + 1];

        manager.SetDog(EggSlot, -1);
        Assert.Equal(foalPack, manager.curPackIndex);
        // 3 s and 13.5 s make 16.5 s, the same moment of the orbit as in the test without a swap.
        herd.World.RunSeconds(13.5f);
        var camera = manager.mainCamera.transform;
        // The orbit is measured round curPlayer, since the newborn has left its mate slot to
        // become the played animal.
        Assert.InRange(HerdWorld.Flat(camera.Position, manager.curPlayer.transform.Position), 3f, 4f);
        herd.World.RunSeconds(9f);

        Assert.False(manager.isHatching);
        Assert.Equal("You had a foal!", herd.Announcement);
        Assert.True(manager.playerCameraScript!.enabled);
        Assert.True(manager.allGUIObjects!.activeSelf);
    }

    [Fact]
    public void An_egg_whose_pack_id_is_not_its_slot_plus_one_saves_resumes_and_hatches_in_its_own_slot()
    {
        // Natural slot 2 (mate slot 1, empty) holds pack ID 9 after earlier swaps and a departure.
        var herd = BreedingHerd.Start(roster: [0, 1, 9, 3, 4, 5, 6, 7, 8, 2]);
        // In the roster the position is the natural slot and the value the pack ID. The egg
        // therefore gets pack ID 9 in mate slot 1, where subtracting one from the ID would give 8.
        herd.Breed(3);
        herd.World.RunSeconds(2.1f);

        Assert.True(herd.EggPanelShown(EggSlot));
        // After 2.1 s the saved time is near 898, so the countdown began at about 900 s and is
        // saved while it runs.
        Assert.InRange(herd.SavedTime(EggSlot), 897f, 899f);
        // Slot 8 is where the timer would land if the slot were worked out from pack ID 9.
        Assert.False(herd.Store.HasKey(herd.Keys.OfKind("EggTimer", 8)));

        var again = herd.Restart();
        Assert.True(again.Timer(EggSlot).isActive);
        // The clock must go on from the saved time: a fresh start would show about 900, above the
        // upper bound.
        Assert.InRange(again.Timer(EggSlot).timeLeft, 896f, 899f);
        // A clock of 0.1 s runs out within the next 0.2 s, which makes the egg ready without
        // waiting a quarter of an hour.
        again.Timer(EggSlot).StartClock(EggSlot, 0.1f);
        again.World.RunSeconds(0.2f);
        again.Manager.HatchEgg(EggRowButton);
        again.World.RunSeconds(2.1f);

        Assert.True(again.Manager.HasMate(EggSlot));
        Assert.Equal(1, again.Store.GetInt(again.Keys.OfMember(9, "WolfLevel")));
        Assert.Equal(20, again.Store.GetInt(again.Keys.OfMember(0, "WolfLevel")));
    }

    [Fact]
    public void A_birth_never_takes_the_played_animal_a_mate_an_empty_slot_or_an_egg_still_counting()
    {
        var herd = BreedingHerd.Start();
        herd.Breed(3);
        var manager = herd.Manager;

        // StartHatchingEgg takes a pack ID, unlike HatchEgg. The three calls name the played
        // animal, the first mare and the empty mate slot 3, and none of them may begin a birth.
        manager.StartHatchingEgg(manager.curPackIndex);
        manager.StartHatchingEgg(manager.packIndexOrganization[BreedingHerd.FirstMare + 1]);
        manager.StartHatchingEgg(manager.packIndexOrganization[4]);
        // These two go by button number: the first egg is still counting down, and 0 is the played
        // animal's own place.
        manager.HatchEgg(EggRowButton);
        manager.HatchEgg(0);
        herd.World.RunSeconds(3f);

        Assert.False(manager.isHatching);
        Assert.False(manager.HasMate(EggSlot));
        Assert.Equal(20, herd.Store.GetInt(herd.Keys.OfMember(0, "WolfLevel")));
        Assert.True(herd.Timer(EggSlot).isActive);
        for (int m = 0; m < SimManager.MateSlotCount; m++)
        {
            Assert.Equal(m is BreedingHerd.FirstMare or BreedingHerd.SecondMare, herd.Store.HasKey(herd.Keys.OfKind("HasMate", m)));
        }
    }

    [Fact]
    public void A_second_hatch_press_during_a_birth_is_ignored()
    {
        var herd = BreedingHerd.Start();
        herd.BreedReadyEgg(3);
        herd.Breed(1);
        // Mate slots 0 and 2 hold the mares and slot 1 the first egg, so the second egg goes to
        // slot 3.
        const int secondEgg = 3;
        herd.Timer(secondEgg).StartClock(secondEgg, 0.1f);
        // Lets the second egg become ready, so that its refusal below can only come from the birth
        // already under way.
        herd.World.RunSeconds(0.2f);
        var manager = herd.Manager;

        manager.HatchEgg(EggRowButton);
        manager.HatchEgg(secondEgg + 1);
        herd.World.RunSeconds(2.1f);

        Assert.True(manager.HasMate(EggSlot));
        Assert.False(manager.HasMate(secondEgg));
        Assert.True(herd.Store.HasKey(herd.Keys.OfKind("HasEgg", secondEgg)));
    }

    [Fact]
    public void Rare_coats_are_mostly_drawn_again_from_the_common_half()
    {
        // The fixed seed gives the same draws on each run, so the bounds below cannot fail by
        // chance.
        var random = new GameRandom(7);
        const int draws = 200_000;
        var counts = new int[10];
        for (int i = 0; i < draws; i++) counts[SimManager.RollFoalCoat(random, 10)]++;

        // Coat 8 is kept one time in twenty; coats 0-3 are never drawn again and gain every redraw's share.
        Assert.InRange(counts[8] / (float)draws, 0.004f, 0.006f);
        // A first draw gives coat 5 one time in ten, and keeping about one in ten of those leaves
        // 0.01 of the foals. For coat 8 the same sum is 0.1 times 0.05, or 0.005.
        Assert.InRange(counts[5] / (float)draws, 0.008f, 0.012f);
        for (int coat = 0; coat < 4; coat++) Assert.InRange(counts[coat] / (float)draws, 0.20f, 0.222f);
    }
}
