using System.Numerics;

namespace Wildmane.Game;

/// <summary>A prop that never sits quite still: a small random wobble about the world's up axis, at most 2 degrees a second.</summary>
public sealed class RandomlyRotatePeriodically : Behaviour
{
    public const float TogglePeriod = 5f;
    private const float WobbleRange = 0.1f;
    private const float WobbleScale = 20f;

    public Transform? myTransform;
    public Vector3 rotChange = Vector3.Zero;
    public bool isRotating;

    protected override void Start()
    {
        myTransform = transform;
        InvokeRepeating(nameof(ToggleRotation), TogglePeriod, TogglePeriod);
    }

    public void ToggleRotation() => isRotating = !isRotating;

    protected override void Update() =>
        myTransform?.RotateYaw(CosmeticRandom.Range(-WobbleRange, WobbleRange) * Time.deltaTime * WobbleScale);
}
