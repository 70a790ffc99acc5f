using System.Numerics;

namespace Wildmane.Game;

/// <summary>
/// Keeps the travel herd's formation alive: now and then about two in five of the nine places get a new goal a
/// little beside, ahead of or behind their place in the formation, and every frame each place eases toward its
/// goal. The offsets are in the formation's own frame (x to the right, y forward).
/// </summary>
public sealed class FormationController : Behaviour
{
    public const int PointCount = 9;

    /// <summary>Each place's current offset from its spot in the formation.</summary>
    public readonly Vector2[] myFormationOffsets = new Vector2[PointCount];

    /// <summary>The offset each place is easing toward.</summary>
    public readonly Vector2[] myFormationNewOffsets = new Vector2[PointCount];

    private const float FirstChange = 1f;
    private const float MinChangeTime = 0.5f, MaxChangeTime = 3f;
    private const float MoveChance = 0.4f;
    private const float SidewaysReach = 2f, ForwardReach = 1f;

    /// <summary>The share of the way to its goal a place moves each frame.</summary>
    private const float EaseFactor = 0.05f;

    protected override void Start() => Invoke(nameof(RandomlyChangePositions), FirstChange);

    /// <summary>Gives some places a new goal, then comes round again a moment later; timer target.</summary>
    public void RandomlyChangePositions()
    {
        for (int i = 0; i < PointCount; i++)
        {
            if (Random.Range(0f, 1f) < MoveChance)
            {
                myFormationNewOffsets[i] = new Vector2(Random.Range(-SidewaysReach, SidewaysReach), Random.Range(-ForwardReach, ForwardReach));
            }
        }

        Invoke(nameof(RandomlyChangePositions), Random.Range(MinChangeTime, MaxChangeTime));
    }

    /// <summary>The current offset of a mate slot's place (none for a slot beyond the nine).</summary>
    public Vector2 OffsetOf(int mateSlot) => mateSlot >= 0 && mateSlot < PointCount ? myFormationOffsets[mateSlot] : Vector2.Zero;

    protected override void Update()
    {
        for (int i = 0; i < PointCount; i++) myFormationOffsets[i] = Vector2.Lerp(myFormationOffsets[i], myFormationNewOffsets[i], EaseFactor);
    }
}
