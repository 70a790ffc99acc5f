namespace Wildmane.Game.Scenes.World;

/// <summary>The river, the highland stream and the flood meadows along the river.</summary>
public static class WaterCourseTable
{
    /// <summary>Wade and drink only: tagged "River", never "Water".</summary>
    public static readonly WaterCourse LongRiver = new(
        "Long River",
        [new(-60f, 0f, -20f), new(100f, 0f, -110f), new(330f, 0f, -230f), new(480f, 0f, -480f), new(520f, 0f, -760f), new(560f, 0f, -995f)],
        Stepped: false,
        Surface: 0f,
        HalfWidth: 12f,
        Depth: 1.5f,
        Banks: 25f);

    /// <summary>Runs from the snow down into Mirror Lake, over three falls.</summary>
    public static readonly WaterCourse HighlandStream = new(
        "Highland Stream",
        [new(-560f, 95f, 640f), new(-420f, 60f, 470f), new(-330f, 30f, 300f), new(-250f, 0f, 140f)],
        Stepped: true,
        Surface: 0f,
        HalfWidth: 5f,
        Depth: 1f,
        Banks: 20f);

    public static readonly IReadOnlyList<WaterCourse> Courses = [LongRiver, HighlandStream];

    /// <summary>Along the river from (100, −110) to (520, −760).</summary>
    public static readonly FloodMeadow RiverMeadows = new(1, 4, 30f, 110f, 0.15f, 0.45f, 0.5f);
}
