using System.Collections;
using Wildmane.Engine.Effects;
using Wildmane.Engine.Timing;

namespace Wildmane.Game;

/// <summary>Puts its effect's object away once the effect has stopped, checking once a second from the start.</summary>
public sealed class ParticleDisableWhenNotPlaying : Behaviour
{
    public const float CheckSeconds = 1f;

    public ParticleEffect? myPS;

    private readonly WaitForSeconds checkWait = new(CheckSeconds);

    // Begun before its first frame rather than on creation: whoever switches the effect on plays it in the same
    // breath, and a check between the two would put it away before it ever showed.
    protected override void Start()
    {
        myPS ??= GetComponent<ParticleEffect>();
        StartCoroutine(nameof(CheckIfPlaying));
    }

    private IEnumerator CheckIfPlaying()
    {
        while (gameObject.activeInHierarchy)
        {
            if (myPS is not null && !myPS.isPlaying) gameObject.SetActive(false);
            yield return checkWait;
        }
    }
}
