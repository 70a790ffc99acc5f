namespace Wildmane.Game;

/// <summary>Shows its sign while saving fails and hides it once a save goes through again.</summary>
public sealed class SaveWarning : Behaviour
{
    public const string Text = "Saving fails - retrying";

    public GameObject? sign;

    protected override void Update()
    {
        bool failing = Prefs.SaveFailure is not null;
        if (sign is not null && sign.activeSelf != failing) sign.SetActive(failing);
    }
}
