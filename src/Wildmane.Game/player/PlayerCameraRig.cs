using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Rendering;

namespace Wildmane.Game;

/// <summary>
/// The camera rig that follows the played animal. After every frame it turns drags into a yaw and pitch,
/// smooths them, pulls the camera in front of obstacles, places it behind the followed object at the
/// zoom distance and switches the underwater look. Touch gestures, modes and water are in their own files.
/// </summary>
public sealed partial class PlayerCameraRig : Behaviour
{
    /// <summary>The probe reaches this far past the wanted distance; the camera stops this far in front of a hit.</summary>
    private const float ProbeSlack = 0.2f;

    private const float WallGap = 0.6f;
    private const float NearestPullIn = 0.7f;
    private const float FarthestPullIn = 10f;

    /// <summary>The ground under the camera is looked for from this far above it.</summary>
    private const float GroundProbeRise = 20f;

    /// <summary>How fast the camera's height follows the animal: slowly in a jump, so the body is seen to rise.</summary>
    private const float AirborneHeightFollow = 2.5f;

    private const float HeightFollow = 25f;

    /// <summary>A height change beyond this (a teleport, a swap) is taken at once.</summary>
    private const float HeightSnap = 5f;

    /// <summary>The followed object.</summary>
    public Transform? target;

    /// <summary>Looked up each frame while there is no target.</summary>
    public string targetTag = "";

    /// <summary>Layers that pull the camera in.</summary>
    public int collisionLayers;

    public bool allowRotation = true;
    public bool invertX, invertY;

    /// <summary>The yaw is pulled behind the followed object (the locked-camera setting).</summary>
    public bool stayBehindTarget;

    /// <summary>Look-point offset in the followed object's axes: x sideways, y height.</summary>
    public Vector2 targetOffset;

    public bool fadeObjects;
    public float fadeDistance = 1.5f;
    public List<MeshRenderer> objectsToFade = [];

    /// <summary>The wanted yaw (x) and pitch (y), in degrees.</summary>
    public Vector2 originRotation;

    /// <summary>How fast the camera turns to the wanted rotation; kept within 1..9999.</summary>
    public float returnSmoothing = 3f;

    public float distance = 5f;
    public float minDistance;
    public float maxDistance = 10f;
    public float zoomSpeed = 0.01f;
    public float zoomSmoothing = 16f;
    public bool zoomInvert;
    public float minAngle = -90f, maxAngle = 90f;

    /// <summary>The distance the zoom aims at; the age's set-up puts it in the middle of the zoom range.</summary>
    public float _wanted_distance;

    private Quaternion _rotation = Quaternion.Identity;
    private Vector2 _input_rotation;

    public PlayerController? myPlayer;

    /// <summary>The look-point height that <see cref="SetYOffset"/> eases toward.</summary>
    public float curYOffset = 1f;

    public bool isExternallyRotating;

    /// <summary>The camera keeps this far above the ground under it.</summary>
    public float groundClearance = 0.3f;

    /// <summary>Layers that count as ground under the camera.</summary>
    public int groundLayers;

    private bool zoomRangeSet;

    /// <summary>The height the camera follows, eased toward the followed object's.</summary>
    private float followHeight = float.NaN;

    public Vector2 InputRotation => _input_rotation;

    protected override void Start()
    {
        lockedCamera = false;
        // The animal's age may have chosen its zoom before the rig starts; that choice stands.
        if (!zoomRangeSet) _wanted_distance = distance;
        _input_rotation = originRotation;
    }

    /// <summary>The zoom range of the animal's age; the wanted distance is its middle.</summary>
    public void SetZoomRange(float min, float max)
    {
        minDistance = min;
        maxDistance = max;
        _wanted_distance = (min + max) * 0.5f;
        zoomRangeSet = true;
    }

    protected override void Update()
    {
        if (!Exists(target))
        {
            if (targetTag.Length > 0) target = scene.FindWithTag(targetTag)?.transform;
            return;
        }

        float alpha = fadeObjects ? Math.Clamp(distance - fadeDistance, 0f, 1f) : 1f;
        foreach (var renderer in objectsToFade)
        {
            if (renderer.Present() && renderer.sharedMaterial is { } material && material.color.a != alpha)
            {
                material.color = material.color.WithAlpha(alpha);
            }
        }
    }

    protected override void LateUpdate()
    {
        StepHeight();
        if (!Exists(target)) return;
        var followed = target;
        float dt = Time.deltaTime;

        PinchStep();
        _wanted_distance = Math.Clamp(_wanted_distance, minDistance, maxDistance);
        bool touchRotating = DragStep();
        ModeStep(followed, touchRotating);

        returnSmoothing = Math.Clamp(returnSmoothing, 1f, 9999f);
        _input_rotation = Vector2.Lerp(_input_rotation, originRotation, Math.Clamp(returnSmoothing * dt, 0f, 1f));
        _rotation = Angles.FromEuler(_input_rotation.Y, _input_rotation.X, 0f);

        float side = isOrbiting
            ? Vector3.Transform(new Vector3(targetOffset, 0f), transform.Rotation).X
            : targetOffset.X;
        distance = Math.Clamp(Lerp(distance, _wanted_distance, Math.Clamp(dt * zoomSmoothing, 0f, 1f)), minDistance, maxDistance);
        PullInFrontOfObstacles(followed, side);

        if (isPOV)
        {
            // First person: at the eyes, looking where the rig looks.
            if (myPlayer.Present()) transform.Position = myPlayer.EyePosition;
            transform.Rotation = _rotation;
        }
        else
        {
            var followedAt = followed.Position with { Y = FollowHeight(followed.Position.Y, dt) };
            var placed = followedAt + Vector3.Transform(new Vector3(0f, 0f, -distance), _rotation) + LookOffset(followed);
            transform.Position = AboveGround(placed);
            transform.Rotation = _rotation;
        }

        SetUnderwater(isInWater && transform.Position.Y <= curWaterLevel);
        if (!isOrbiting && TargetWalks) myPlayer!.isTouchRotating = touchRotating;
    }

    /// <summary>Yaw := newRotY, pitch kept.</summary>
    public void SetNewRotationY(float newRotY) => originRotation.X = newRotY;

    /// <summary>The yaw the camera turns to, as the simulation core sets it on spawning and swapping.</summary>
    public void SetYaw(float newYaw) => SetNewRotationY(newYaw);

    /// <summary>Pitch := newRotX, yaw kept.</summary>
    public void SetNewRotationX(float newRotX) => originRotation.Y = newRotX;

    public void ExternallyEditRotation(float rotationToAddY, float rotationToAddX)
    {
        originRotation.X += rotationToAddX;
        originRotation.Y = Math.Clamp(originRotation.Y + rotationToAddY, minAngle, maxAngle);
        isExternallyRotating = rotationToAddY != 0f;
    }

    /// <summary>The touch rotation speed setting, 1 to 10; 5 is the normal speed.</summary>
    public void SetRotationModifier(int rotationLevels) => touchRotSpeedModifier = (rotationLevels + 5) / 10f;

    /// <summary>Shifts the look point sideways, so the animal stands aside while the menu is open.</summary>
    public void SetTargetOffsetX(float offset) => targetOffset.X = offset;

    /// <summary>The yaw in -180..180, and the smoothed yaw within half a turn of it so it turns the short way.</summary>
    public void ClampRotation()
    {
        if (originRotation.X < -180f) originRotation.X += 360f;
        else if (originRotation.X > 180f) originRotation.X -= 360f;
        float lag = _input_rotation.X - originRotation.X;
        if (lag < -180f) _input_rotation.X += 360f;
        else if (lag > 180f) _input_rotation.X -= 360f;
    }

    /// <summary>The look point's offset from the followed object, in its axes.</summary>
    private Vector3 LookOffset(Transform followed) => Vector3.Transform(new Vector3(targetOffset, 0f), followed.Rotation);

    /// <summary>A wall or the ground between the look point and the camera brings the camera in front of it.</summary>
    private void PullInFrontOfObstacles(Transform followed, float side)
    {
        if (isOrbiting) return;
        var look = followed.Position + LookOffset(followed);
        var probeEnd = followed.Position
            + Vector3.Transform(new Vector3(0f, 0f, -(_wanted_distance + ProbeSlack)), _rotation)
            + Vector3.Transform(new Vector3(side, targetOffset.Y, 0f), followed.Rotation);
        var line = probeEnd - look;
        float length = line.Length();
        if (!(length > 0f)) return;
        if (PhysicsWorld.Of(scene).Raycast(look, line / length, out var hit, length, collisionLayers))
        {
            distance = Math.Clamp(Vector3.Distance(look, hit.point) - WallGap, NearestPullIn, FarthestPullIn);
        }
    }

    /// <summary>Eases the followed height; in a jump it lags, so the animal rises in the picture instead of the ground sinking.</summary>
    private float FollowHeight(float height, float dt)
    {
        if (float.IsNaN(followHeight) || MathF.Abs(height - followHeight) > HeightSnap) return followHeight = height;
        bool leaping = myPlayer.Present() && !myPlayer.isGrounded && !myPlayer.isSwimming && !myPlayer.isFlying;
        followHeight = Lerp(followHeight, height, Math.Clamp(dt * (leaping ? AirborneHeightFollow : HeightFollow), 0f, 1f));
        return followHeight;
    }

    /// <summary>A place under the ground (a slope rising behind the animal) is lifted onto it.</summary>
    private Vector3 AboveGround(Vector3 place)
    {
        if (groundLayers == 0) return place;
        var from = place + new Vector3(0f, GroundProbeRise, 0f);
        if (!PhysicsWorld.Of(scene).Raycast(from, -Vector3.UnitY, out var below, GroundProbeRise + groundClearance, groundLayers)) return place;
        return place with { Y = MathF.Max(place.Y, below.point.Y + groundClearance) };
    }

    private static bool Exists([NotNullWhen(true)] Transform? t) => t is not null && t.gameObject.Present();

    private bool TargetWalks => myPlayer.Present() && myPlayer.isWalking;

    private bool TargetFlies => myPlayer.Present() && myPlayer.isFlying;

    /// <summary>Moves an angle toward another the short way round by a fraction of the turn.</summary>
    private static float LerpAngle(float from, float to, float t) => from + Angles.DeltaAngle(from, to) * Math.Clamp(t, 0f, 1f);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
