using Wildmane.Engine.Tweening;

namespace Wildmane.Game;

// The birth's camera: through the newborn's eyes, then round it, then back to the played animal.
public sealed partial class SimManager
{
    private const float OrbitSeconds = 9.5f;

    /// <summary>The circle the camera travels round the newborn; moved onto it for the shot.</summary>
    public SplinePath? orbitAnimalSpline;

    public BirthCamera? birthCamera;

    /// <summary>The newborn's point of view; the played animal stays still for showTime and looks at it.</summary>
    public void ShowBabyPOV(int packIndex, float showTime)
    {
        Player.PauseMovement(showTime);
        if (playerCameraScript is not null) playerCameraScript.enabled = false;
        var foal = MateAt(packIndex);
        if (foal is not null)
        {
            FaceToward(curPlayer.transform, foal.transform.Position);
            birthCamera?.LookThroughEyes(foal.myBody?.eyePoint ?? foal.transform, NewbornsFirstSight());
        }

        Invoke(nameof(FlashScreen), 8f);
        Invoke(nameof(EndBlinkingEyesEffect), 10f);
        Invoke(nameof(OrbitBaby), 10f);
    }

    /// <summary>The face the newborn sees first: its mother's, or the played animal's head when it has none.</summary>
    private Transform NewbornsFirstSight()
    {
        var mother = tempPregnantAnimalIndex >= 0 ? MateAt(tempPregnantAnimalIndex) : null;
        if (mother is not null) return mother.myBody?.eyePoint ?? mother.transform;
        return Player.GetHeadTransform() ?? curPlayer.transform;
    }

    public void OrbitBaby()
    {
        // A swap during the scene may have made the newborn the played animal: the camera circles it all the same.
        int natural = GetNaturalOrderIndex(tempEggHatchID);
        var foal = natural > 0 ? MateAt(natural - 1) : null;
        foal?.Sit();
        var newborn = natural == 0 ? curPlayer.transform : foal?.transform;
        if (newborn is not null && orbitAnimalSpline is not null) birthCamera?.Orbit(newborn, orbitAnimalSpline, OrbitSeconds);

        Invoke(nameof(FlashScreen), 8f);
        Invoke(nameof(GiveCameraBackToPlayer), 10f);
        Invoke(nameof(FinishHatching), 13f);
    }

    public void GiveCameraBackToPlayer()
    {
        allGUIObjects?.SetActive(true);
        birthCamera?.Stop();
        if (playerCameraScript is not null) playerCameraScript.enabled = true;
    }
}
