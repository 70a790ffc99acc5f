/*
 * Checks how the player controller turns a choice of kind, age, gender, level and looks into
 * colliders, scale, stats, materials and voice. SetDog rebuilds the body for a kind and age, and
 * the other setters then adjust what it left. Expected values come partly from the animal tables
 * and partly from fixed numbers, so a change to the tables can break the latter. Several tests
 * depend on call order, since a later call works from the state an earlier one set.
 */
using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Rendering;
using Wildmane.Game.Scenes;
using Wildmane.Game.Scenes.Bodies;

namespace Wildmane.Game.Tests.Player;

/// <summary>What the simulation core sets on the body: kind, age, sizes, level and stats.</summary>
public sealed class BodySetupTests
{
    private readonly PlayerPad pad = PlayerPad.Started();
    private PlayerController P => pad.Player;

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 2)]
    [InlineData(2, 1)]
    [InlineData(8, 0)]
    public void AKindSwitchFitsTheCapsuleProbesAndModelToTheAge(int kind, int age)
    {
        // The third argument is the gender: with 1, the model's size is checked against
        // femaleScale times the kind's own scale.
        P.SetDog(kind, age, 1, 0, null, 0, null, 0);
        var level = AnimalKindTable.Kinds[kind].ageLevels[age];
        Assert.Equal(kind, P.curAnimalIndex);
        Assert.Equal(level.colliderRadius, P.bodyCollider.radius);
        Assert.Equal(level.colliderLength, P.bodyCollider.height);
        Assert.Equal(new Vector3(0f, level.colliderRadius, 0f), P.bodyCollider.center);
        Assert.Equal(level.swimColliderOffsetY, P.swimCollider.center.Y);
        Assert.Equal(level.submergedColliderOffsetY, P.submergedCollider.center.Y);
        Assert.Equal(new Vector3(BodyPlanTable.Kinds[kind].Scale * level.femaleScale), P.Body!.transform.LocalScale);
        Assert.Equal(AnimalKindTable.Kinds[kind].mass, P.myRigidbody.mass);
        Assert.Equal(AnimalKindTable.Kinds[kind].keepGrounded, P.extraGravityForce.enabled);
        Assert.Same(PlayerAnimations.For(kind), P.myAnimator.controller);
        // Just one animal model may be active at a time, the one whose index equals the kind.
        for (int k = 0; k < P.animalTransforms.Length; k++) Assert.Equal(k == kind, P.animalTransforms[k]!.gameObject.activeSelf);
    }

    [Fact]
    public void AKindSwitchKeepsTheLyingPoseInTheNewAnimation()
    {
        // The lying start is confirmed first, because the pose can only be carried over if it was
        // there before the switch.
        Assert.True(P.isLaying);
        P.SetDog(5, 0, 0, 0, null, 0, null, 0);
        Assert.Equal("Lying", P.myAnimator.GetCurrentStateName());
        Assert.False(P.myAnimator.GetBool("isStanding"));
    }

    [Fact]
    public void YoungerAgesAreSmallerSlowerAndHigherVoiced()
    {
        var ages = AnimalKindTable.Kinds[0].ageLevels;
        // Index 0 is the grown animal and 2 the youngest. The products keep the grown value and
        // the age's factor apart: 0.45 * 0.55 = 0.2475 for the radius.
        Assert.Equal(3, ages.Count);
        Assert.Equal(0.45f * 0.55f, ages[2].colliderRadius, 5);
        Assert.Equal(0.85f, ages[2].runSpeed, 5);
        Assert.Equal(1.3f, ages[2].audioPitch);
        Assert.Equal(0.95f * 0.75f, ages[1].femaleScale, 5);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(5, 4)]
    [InlineData(10, 7)]
    [InlineData(50, 27)]
    public void AttackDamageGrowsWithTheLevel(int level, int damage)
    {
        P.SetDog(0, 0, 0, 0, null, 0, null, 0);
        // Boosters are zeroed so that only the level counts, and the damage is worked out last,
        // from the stats just set. The figures fit 2 plus half the level, truncated: level 5 gives
        // 4.5, so 4, and level 50 gives 27.
        P.UpdateStatBoosters(0, 0, 0, 0);
        P.SetStatsForLevel(level);
        P.CalculateAttackDamage();
        Assert.Equal(damage, P.attackDamage);
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(53, 1.297f)]
    [InlineData(54, 1.3f)]
    [InlineData(90, 1.3f)]
    public void TheBodyGrowsWithTheLevelUpToAThirdMore(int level, float scale)
    {
        P.SetStatsForLevel(level);
        // Level 1 is the unscaled size, 53 falls just short of the limit at 1.297, 54 reaches 1.3,
        // and 90 shows that it goes no further.
        Assert.Equal(scale, P.transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(1.2f, -0.12f)]
    public void LongerLegsLowerTheGroundContactAndKeepTheFeetOnTheGround(float height, float grounder)
    {
        P.SetHeightSize(height);
        Assert.Equal(height, P.heightMultiplier);
        Assert.Equal(height, P.Body!.heightMultiplier);
        // The model's own offset stays 0 at both heights; the contact point takes up the change,
        // going down 0.12 for 0.2 of added height.
        Assert.Equal(0f, P.AnimalModel!.LocalPosition.Y, 4);
        Assert.Equal(grounder, P.grounderLocalPosition.Y, 4);
    }

    [Fact]
    public void TheGenderColourIsTakenFromTheTint()
    {
        P.genderColorDifference[1] = new Vector3(0.1f, 0f, 0f);
        P.SetDog(0, 0, 1, 0, null, 0, null, 0);
        P.SetTinting(new Color(1f, 1f, 1f, 0.5f));
        // The tint, less the gender's difference, over the coat colour the herd was restored with.
        var coat = SimManager.instance.animalColorStuff[0].alternateAdultColors[0].color;
        // White less 0.1 of red leaves (0.9, 1, 1), which multiplies the coat. The tint's alpha of
        // 0.5 must not get through: the result is opaque.
        Assert.Equal((coat * new Color(0.9f, 1f, 1f, 1f)) with { a = 1f }, P.Body!.coat.color);
    }

    [Fact]
    public void TheVoiceIsTheAgesPitchShifted()
    {
        P.SetDog(0, 2, 0, 0, null, 0, null, 0);
        P.SetPitch(1.1f);
        // The shift is added, not multiplied: the youngest age's 1.3 plus (1.1 - 1) gives 1.4,
        // where a product would give 1.43.
        Assert.Equal(1.4f, P.myAudio.pitch, 4);
        Assert.Equal(1.1f, P.voicePitch);
    }

    [Fact]
    public void FirstPersonSurvivesAKindSwitchAndACinematic()
    {
        P.POVCamera();
        // The old body is kept because P.Body changes with the switch. Its renderers must be
        // turned on again, or that kind would stay invisible when next chosen; the new body's must
        // be off. The old one is inactive by then, hence includeInactive.
        var former = P.Body!;
        P.SetDog(5, 0, 0, 0, null, 0, null, 0);
        Assert.True(P.isPOV);
        Assert.Equal(2, pad.World.Scene.Prefs.GetInt("CameraStyle", -1));
        Assert.All(former.gameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true), r => Assert.True(r.enabled));
        Assert.All(P.Body!.gameObject.GetComponentsInChildren<MeshRenderer>(), r => Assert.False(r.enabled));
        P.FinishedCameraTween();
        Assert.True(P.isPOV);
        Assert.True(P.myCamController!.isPOV);
    }

    [Fact]
    public void TheHeatViewDrawsTheCoatInItsMaterialUntilTheNormalViewReturns()
    {
        var heat = new Material("Heat", Color.Red);
        // ToList fixes the selection now. A lazy query would run again after the swap, when no
        // renderer has the coat material any more, and the check would pass on an empty set.
        var coated = P.Body!.gameObject.GetComponentsInChildren<MeshRenderer>().Where(r => r.sharedMaterial == P.Body.coat).ToList();
        Assert.NotEmpty(coated);
        P.SetHeatMat(heat);
        Assert.All(coated, r => Assert.Same(heat, r.sharedMaterial));
        P.SetNormalMat();
        Assert.All(coated, r => Assert.Same(P.Body.coat, r.sharedMaterial));
    }

    [Fact]
    public void TheCoatAndManeChoicesAreRemembered()
    {
        P.SetColor(3, new Material("Coat", Color.White));
        P.SetManeColor(2, new Material("Mane", new Color(0.2f, 0.3f, 0.4f, 0.5f)));
        Assert.Equal(3, P.curColorIndex);
        Assert.Equal(2, P.curColorManeIndex);
        // The mane keeps the chosen red, green and blue, but its alpha is raised from 0.5 to 1.
        Assert.Equal(new Color(0.2f, 0.3f, 0.4f, 1f), P.Body!.maneMaterial.color);
    }

    [Fact]
    public void TheFactorSettersAddTheLevelOverTheDivider()
    {
        P.SetAttackDamageModifier(4, 200f);
        P.SetRunSpeedModifier(10, 100f);
        P.SetAttackSpeed(5, 10f);
        P.SetCritChance(2, 4f);
        // Each factor is 1 plus level over divider, so 4 / 200 gives 1.02 and 2 / 4 gives 1.5.
        Assert.Equal(1.02f, P.attackDamageModifier, 5);
        Assert.Equal(1.1f, P.runSpeedModifier, 5);
        Assert.Equal(1.5f, P.attackSpeedModifier, 5);
        Assert.Equal(1.5f, P.critChanceModifier, 5);
    }
}
