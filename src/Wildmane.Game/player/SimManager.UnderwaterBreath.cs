namespace Wildmane.Game;

// The played animal's head under water: oxygen drains; above water it is full again and healing resumes.
public sealed partial class SimManager
{
    public void SetAnimalUnderwater(bool isUnderwater)
    {
        loseOxygen = isUnderwater;
        if (isUnderwater)
        {
            oxygenPanel?.SetActive(true);
            return;
        }

        oxygenAmount = 1f;
        oxygenPanel?.SetActive(false);
        CancelInvoke(nameof(GainHealth));
        Invoke(nameof(GainHealth), 3f);
    }
}
