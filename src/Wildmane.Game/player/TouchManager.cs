using System.Numerics;
using Wildmane.Engine.Input;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Rendering;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

/// <summary>
/// Taps and drags on the scene: a tap on a character's touch collider opens its actions, a drag over a body during
/// a cleaning rubs it, and a treat hangs under the held pointer until it is let go. A pointer that a HUD control
/// holds belongs to the control alone, so a press on a button never reaches a character behind it.
/// </summary>
public sealed class TouchManager : Behaviour
{
    public const string TouchColliderTag = "TouchCollider";
    public const string MateBodyTag = "Mate Body";
    public const string EnemyBodyTag = "Enemy Body";

    /// <summary>How far a tap or a rub reaches into the scene.</summary>
    public const float RayLength = 400f;

    /// <summary>How far in front of the camera a dragged treat hangs.</summary>
    public const float TreatDistance = 3f;

    public SimManager sManager = null!;

    /// <summary>What the tap ray hits: the touch colliders, and what stands in front of them.</summary>
    public int rayLayers;

    /// <summary>What the cleaning ray hits: the bodies, and what stands in front of them.</summary>
    public int cleaningLayers;

    /// <summary>The treat carried under the pointer.</summary>
    public Transform? treatDangler;

    /// <summary>The pointer position last used, in screen pixels.</summary>
    public Vector3 mousePos;

    public bool isGivingTreat;

    public void SetTreat(Transform newTreat)
    {
        isGivingTreat = true;
        treatDangler = newTreat;
    }

    public void ReleaseTreat()
    {
        isGivingTreat = false;
        treatDangler = null;
        sManager.ReleaseTreat();
    }

    protected override void Update()
    {
        if (scene.Services.Find<TouchInput>() is not { } input || HeldByControl()) return;
        var pointer = input.PointerPosition;
        if (input.PointerPressed && Cast(pointer, rayLayers, out var tapped) && tapped.collider.gameObject.CompareTag(TouchColliderTag))
        {
            sManager.ShowTouchActions(CharacterOf(tapped.collider));
        }

        if (sManager.isCleaning) Rub(input, pointer);
        else if (isGivingTreat) CarryTreat(input, pointer);
    }

    /// <summary>One rub for each frame in which the held pointer moved over a body; a still finger adds nothing.</summary>
    private void Rub(TouchInput input, Vector2 pointer)
    {
        var at = new Vector3(pointer, 0f);
        if (!input.PointerHeld || at == mousePos) return;
        mousePos = at;
        if (Cast(pointer, cleaningLayers, out var hit) && (hit.collider.gameObject.CompareTag(MateBodyTag) || hit.collider.gameObject.CompareTag(EnemyBodyTag)))
        {
            sManager.AddToCleanAmount(hit.point);
        }
    }

    /// <summary>The treat hangs under the held pointer; letting go hands it back, wherever it was dragged.</summary>
    private void CarryTreat(TouchInput input, Vector2 pointer)
    {
        if (input.PointerHeld)
        {
            mousePos = new Vector3(pointer, 0f);
            if (treatDangler is not null && Camera() is { } camera)
            {
                var (origin, direction) = camera.ScreenPointToRay(pointer);
                treatDangler.Position = origin + (direction * TreatDistance);
            }
        }
        else if (input.PointerReleased)
        {
            ReleaseTreat();
        }
    }

    private bool Cast(Vector2 pointer, int layers, out RaycastHit hit)
    {
        hit = default;
        if (Camera() is not { } camera) return false;
        var (origin, direction) = camera.ScreenPointToRay(pointer);
        return PhysicsWorld.Of(scene).Raycast(origin, direction, out hit, RayLength, layers, hitTriggers: true);
    }

    private Camera? Camera() => sManager.mainCamera;

    /// <summary>The character a touch area belongs to: the owner of the body it moves with.</summary>
    private static Transform CharacterOf(Collider area) => area.attachedRigidbody?.transform ?? area.transform.Parent ?? area.transform;

    private bool HeldByControl() => UiCanvas.Of(scene) is { } canvas && canvas.IsTouchHeldByControl(0);
}
