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

    protected override void Awake()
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
