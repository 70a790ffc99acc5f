using System.Numerics;
using Wildmane.Engine.Physics;

namespace Wildmane.Game.Tests.Herd;

/// <summary>The primary pointer played frame by frame on a started world, at screen pixels or over world points.</summary>
internal sealed class TouchPad(WorldHost world)
{
    private Engine.Rendering.Camera Camera => world.Manager.mainCamera;

    /// <summary>The pixel a world point is drawn at.</summary>
    public Vector2 On(Vector3 point)
    {
        var screen = Camera.WorldToScreenPoint(point);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>The world point the given distance along the ray through a pixel.</summary>
    public Vector3 Along(Vector2 pixel, float distance)
    {
        var (origin, direction) = Camera.ScreenPointToRay(pixel);
        return origin + (direction * distance);
    }

    /// <summary>A press and a let-go a frame later.</summary>
    public void Tap(Vector2 at)
    {
        Hold(at);
        Lift(at);
    }

    public void Hold(Vector2 at)
    {
        world.Host.Input.SetPointer(at, true);
        world.RunSteps(1);
    }

    public void Lift(Vector2 at)
    {
        world.Host.Input.SetPointer(at, false);
        world.RunSteps(1);
    }

    /// <summary>A mate held still where it is put, in the air if need be, its behaviours off.</summary>
    public static void Pin(MateBehaviorController mate, Vector3 at)
    {
        mate.Sit();
        mate.myRigidbody!.isKinematic = true;
        mate.myIdleBehavior!.enabled = false;
        mate.myFollowBehavior!.enabled = false;
        mate.transform.Position = at;
    }

    /// <summary>A mate held still with the middle of its touch area the given distance down the ray through a pixel.</summary>
    public void PinUnder(MateBehaviorController mate, Vector2 pixel, float distance)
    {
        var middle = TouchCentre(mate) - mate.transform.Position;
        Pin(mate, Along(pixel, distance) - middle);
    }

    /// <summary>The middle of the area a tap on the mate finds.</summary>
    public static Vector3 TouchCentre(MateBehaviorController mate)
    {
        var area = mate.transform.FindDeep("Touch Area")!;
        return area.TransformPoint(area.gameObject.GetComponent<CapsuleCollider>()!.center);
    }
}
