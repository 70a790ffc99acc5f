using Wildmane.Engine.UI;

namespace Wildmane.Game;

// The cinematic cut: the in-play HUD hides, theatre bars slide in and the played animal is held still for the shot.
public sealed partial class SimManager
{
    /// <summary>The theatre bars' slides, in (forward) and out (reverse).</summary>
    public PositionTween[] cinematicCutSprites = [];

    public void StartCinematicCut(float endTime)
    {
        allGUIObjects?.SetActive(false);
        TheaterMode(true);
        CancelInvoke(nameof(EndCinematicCut));
        Invoke(nameof(EndCinematicCut), endTime);
        Player.PauseMovement(endTime);
    }

    public void EndCinematicCut()
    {
        CancelInvoke(nameof(EndCinematicCut));
        allGUIObjects?.SetActive(true);
        TheaterMode(false);
    }

    public void TheaterMode(bool isInTheaterMode)
    {
        foreach (var bar in cinematicCutSprites) bar.Play(isInTheaterMode);
    }

    /// <summary>A camera flight is over: the rig takes the camera back (to the eyes in first person) and the cut ends.</summary>
    public void FinishCameraTween()
    {
        if (cameraTweenLookScript is not null) cameraTweenLookScript.enabled = false;
        if (playerCameraScript is not null) playerCameraScript.enabled = true;
        Player.FinishedCameraTween();
        EndCinematicCut();
    }
}
