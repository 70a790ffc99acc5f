/*
 * Holds the fixed traits of the playable animals and works out their bodies at each age when the
 * type is first used. Each row of the list gives only adult measurements; these pass through a
 * helper that multiplies them by per-age factors and yields one level per age, adult first. Static
 * fields are initialised in the order they are written, so the factor and den arrays must stay
 * above the list: below it they would still be null when the rows read them.
 */
using System.Numerics;

namespace Wildmane.Game.Scenes;

/// <summary>The ten animal kinds, by kind index, with their adult bodies and the ages made from them.</summary>
public static class AnimalKindTable
{
    // Young and foal bodies (and their colliders, probes and camera) are these fractions of the adult.
    private static readonly float[] AgeSize = [1f, 0.75f, 0.55f];
    /// <summary>
    /// Used as it stands for every kind, not multiplied by an adult value: the smaller the body,
    /// the higher the pitch.
    /// </summary>
    private static readonly float[] AgePitch = [1f, 1.15f, 1.3f];
    /// <summary>
    /// Falls more slowly than the size does: the youngest has 0.55 of the adult's size but keeps
    /// 0.85 of its run speed.
    /// </summary>
    private static readonly float[] AgeRunSpeed = [1f, 0.95f, 0.85f];
    /// <summary>
    /// Applied on top of the age's size and to the body scale alone; collider, camera and probe
    /// values are the same for both sexes.
    /// </summary>
    private const float FemaleScale = 0.95f;

    /// <summary>
    /// One flag per den index: 0 to 3 are allowed here, 4 and 5 are not. The rows that name it pass
    /// this same array, not a copy, so treat it as read-only.
    /// </summary>
    private static readonly bool[] GroundDens = [true, true, true, true, false, false];
    /// <summary>
    /// The exact opposite of the ground set, used by the Eagle alone; the Fruit Bat flies too but
    /// takes the ground set.
    /// </summary>
    private static readonly bool[] NestDens = [false, false, false, false, true, true];

    /// <summary>
    /// A row's position is its kind index, and the coat and body plan tables are read with the same
    /// number, so reordering rows here would mismatch them. The arguments are positional, and two
    /// neighbouring flags swapped by mistake still compile; check them against the column header.
    /// </summary>
    public static readonly IReadOnlyList<PlayableAnimal> Kinds =
    [
        //   name            walk  fly    swim   under  jump   hang   ground egg    knock  kbPnc  carn   plant  fruit  nuts  treat hp    atk   jump  mass  drag
        new("Horse",         true, false, true,  false, true,  false, true,  false, false, false, false, true,  true,  false, 0, 1.0f, 1.0f, 1.0f, 3.0f, 0f) { size = new(2.2f, 1.6f, 0f), ageLevels = Ages(new(0.45f, 2.0f, 1.6f, 2f, 6f, 1.0f, 2.0f, 1.0f)), denIndexes = GroundDens, stepSizeIndex = 2 },
        new("Coyote",        true, false, true,  false, true,  false, true,  false, false, false, true,  false, false, false, 1, 0.9f, 1.1f, 1.1f, 1.0f, 0f) { size = new(1.2f, 0.6f, 0f), ageLevels = Ages(new(0.30f, 1.0f, 0.8f, 1.5f, 4.5f, 0.5f, 1.0f, 1.05f)), denIndexes = GroundDens, stepSizeIndex = 1 },
        new("Crocodile",     true, false, true,  true,  false, false, false, true,  false, false, true,  false, false, false, 1, 1.2f, 1.3f, 1.0f, 2.5f, 0f) { size = new(3.0f, 0.45f, 0f), ageLevels = Ages(new(0.35f, 2.6f, 0.7f, 2f, 6f, 0.3f, 0.7f, 0.8f)), denIndexes = GroundDens, stepSizeIndex = 1 },
        new("Bear",          true, false, true,  false, true,  false, true,  false, true,  true,  true,  false, true,  true,  1, 1.4f, 1.3f, 0.8f, 4.0f, 0f) { size = new(2.0f, 1.2f, 0f), ageLevels = Ages(new(0.55f, 1.8f, 1.3f, 2.5f, 7f, 0.8f, 1.6f, 0.9f)), denIndexes = GroundDens, stepSizeIndex = 2 },
        new("Elk",           true, false, true,  false, true,  false, true,  false, false, false, false, true,  true,  false, 0, 1.0f, 1.0f, 1.3f, 3.0f, 0f) { size = new(2.2f, 1.5f, 0f), ageLevels = Ages(new(0.45f, 2.0f, 1.6f, 2.5f, 6.5f, 1.0f, 2.0f, 1.05f)), denIndexes = GroundDens, stepSizeIndex = 2 },
        new("Snow Leopard",  true, false, true,  false, true,  false, true,  false, false, false, true,  false, false, false, 1, 0.9f, 1.2f, 1.3f, 1.2f, 0f) { size = new(1.4f, 0.65f, 0f), ageLevels = Ages(new(0.30f, 1.2f, 0.8f, 1.8f, 5f, 0.5f, 1.0f, 1.1f)), denIndexes = GroundDens, stepSizeIndex = 1 },
        new("Fruit Bat",     true, true,  false, false, false, true,  false, false, false, false, false, false, true,  false, 2, 0.7f, 0.8f, 1.0f, 0.4f, 1.5f) { size = new(0.6f, 0f, 1.8f), ageLevels = Ages(new(0.30f, 0.6f, 0.6f, 1.5f, 5f, 0.2f, 0.5f, 1.0f)), denIndexes = GroundDens, stepSizeIndex = 0 },
        new("Mountain Goat", true, false, true,  false, true,  false, true,  false, false, false, false, true,  true,  false, 0, 0.9f, 0.9f, 1.5f, 1.2f, 0f) { size = new(1.4f, 0.9f, 0f), ageLevels = Ages(new(0.35f, 1.2f, 1.0f, 1.8f, 5f, 0.6f, 1.2f, 0.95f)), denIndexes = GroundDens, stepSizeIndex = 1 },
        new("Eagle",         true, true,  false, false, false, false, false, true,  false, false, true,  false, false, false, 1, 0.8f, 1.1f, 1.0f, 0.5f, 1.5f) { size = new(0.9f, 0f, 2.2f), ageLevels = Ages(new(0.30f, 0.8f, 0.8f, 2f, 7f, 0.2f, 0.6f, 1.0f)), denIndexes = NestDens, stepSizeIndex = 0 },
        new("Boar",          true, false, true,  false, true,  false, true,  false, false, true,  false, true,  true,  true,  0, 1.1f, 1.1f, 0.9f, 2.0f, 0f) { size = new(1.5f, 0.9f, 0f), ageLevels = Ages(new(0.40f, 1.3f, 0.9f, 1.8f, 5f, 0.5f, 1.1f, 0.95f)), denIndexes = GroundDens, stepSizeIndex = 1 },
    ];


    /// <summary>
    /// The size array sets how many ages there are. The pitch and speed arrays need at least as
    /// many entries, or building the list throws an index error.
    /// </summary>
    private static AgeLevel[] Ages(AdultBody adult) => [.. Enumerable.Range(0, AgeSize.Length).Select(age => AgeOf(adult, age))];

    /// <summary>
    /// Horse at age 1: male scale 0.75, female 0.75 * 0.95 = 0.7125, collider radius 0.45 * 0.75 =
    /// 0.3375, zoom 2 to 6 becomes 1.5 to 4.5, and run speed 1.0 * 0.95 = 0.95.
    /// </summary>
    private static AgeLevel AgeOf(AdultBody adult, int age)
    {
        float s = AgeSize[age];
        return new AgeLevel
        {
            maleScale = s,
            femaleScale = s * FemaleScale,
            colliderRadius = adult.ColliderRadius * s,
            colliderLength = adult.ColliderLength * s,
            cameraOffsetY = adult.CameraOffsetY * s,
            camZoomMinMax = new Vector2(adult.ZoomMin, adult.ZoomMax) * s,
            swimColliderOffsetY = adult.SwimProbe * s,
            submergedColliderOffsetY = adult.SubmergedProbe * s,
            runSpeed = adult.RunSpeed * AgeRunSpeed[age],
            audioPitch = AgePitch[age],
        };
    }

    /// <summary>The adult's capsule, camera and probes; the ages scale them.</summary>
    private readonly record struct AdultBody(
        float ColliderRadius, float ColliderLength, float CameraOffsetY, float ZoomMin, float ZoomMax, float SwimProbe, float SubmergedProbe, float RunSpeed);
}
