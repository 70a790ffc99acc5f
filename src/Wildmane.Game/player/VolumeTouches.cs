using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>
/// The trigger volumes touching the played animal, oldest first, with how many of its colliders touch each. Every
/// collider the body carries reports its own contacts, so a volume is entered at its first touch and left at its last.
/// </summary>
public sealed class VolumeTouches
{
    private readonly List<(Collider Volume, int Touches)> volumes = [];

    public int Count => volumes.Count;

    public Collider this[int index] => volumes[index].Volume;

    /// <summary>One more touch of the volume; true when it is the first.</summary>
    public bool Touch(Collider volume)
    {
        int at = IndexOf(volume);
        if (at >= 0)
        {
            volumes[at] = (volume, volumes[at].Touches + 1);
            return false;
        }

        volumes.Add((volume, 1));
        return true;
    }

    /// <summary>One touch of the volume ended; true when it was the last.</summary>
    public bool Leave(Collider volume)
    {
        int at = IndexOf(volume);
        if (at < 0) return false;
        int touches = volumes[at].Touches - 1;
        if (touches > 0)
        {
            volumes[at] = (volume, touches);
            return false;
        }

        volumes.RemoveAt(at);
        return true;
    }

    private int IndexOf(Collider volume)
    {
        for (int i = 0; i < volumes.Count; i++)
        {
            if (volumes[i].Volume == volume) return i;
        }

        return -1;
    }
}
