namespace Wildmane.Game;

// The tapped herd mate as the partner of a mini-game: who it is, what it is called, and what a game won with it
// brings the herd.
public sealed partial class SimManager
{
    /// <summary>The tapped mate, or null when its slot is empty.</summary>
    private MateBehaviorController? TappedMate => MateAt(mateTouchIndex);

    private int TappedMatePackId => packIndexOrganization[mateTouchIndex + 1];

    private string TappedMateName => animalNames[TappedMatePackId];

    /// <summary>
    /// A game with the tapped mate paid out: the deed (when the game is one) is remembered of the mate, the
    /// relationship grows both ways and the experience is shown with the mate's name before the text.
    /// </summary>
    private void RewardTappedMate(string? deed, float affinity, float trust, int experience, string text)
    {
        var member = mateRelationMemberScripts[mateTouchIndex];
        if (member is not null)
        {
            if (deed is not null) myRelationManager.ReportDeed(deed, member);
            ChangeRelationshipTraits(playerRelationMemberScript, member, affinity, trust, 0f);
        }

        GainExperience(experience, " " + TappedMateName + text);
    }
}
