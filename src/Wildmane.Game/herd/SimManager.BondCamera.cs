using System.Numerics;
using Wildmane.Engine.Tweening;

namespace Wildmane.Game;

// The camera close-up of the bonding games: the player camera rig lets go, the camera glides to the animal's
// camera spot looking at its middle, and glides back behind the played animal at the end.
public sealed partial class SimManager
{
    private const float CloseUpTime = 3f;
    private const string GameTimerId = "Game Timer";

    /// <summary>Where the camera comes back to, in its own axes from the played animal: up 1, back 3.5.</summary>
    private static readonly Vector3 BehindPlayer = new(0f, 1f, -3.5f);

    /// <summary>The camera's look-at during close-ups.</summary>
    public TweenLookAt? cameraTweenLookScript;

    public float timerTweenFloat = 1f;

    public void TweenCameraToEnemy(EnemyBehaviorController targetEnemy) =>
        CloseUpOn(targetEnemy.GetMiddleBodyBone(), targetEnemy.myCameraSpot ?? targetEnemy.transform);

    public void TweenCameraToMate(MateBehaviorController targetMate) =>
        CloseUpOn(targetMate.GetMiddleBodyBone(), targetMate.myCameraSpot ?? targetMate.transform);

    /// <summary>The camera goes back behind the played animal; the HUD and the rig return when it arrives.</summary>
    public void EndMateCamera()
    {
        if (cameraTweenLookScript is not null) cameraTweenLookScript.enabled = false;
        var cam = mainCamera.transform;
        var to = curPlayer.transform.Position + cam.TransformDirection(BehindPlayer);
        TweenManager.For(scene).Move(cam, to, CloseUpTime).SetEase(Ease.InOutSine).OnComplete(MateCameraTweenFinished);
    }

    public void MateCameraTweenFinished()
    {
        allGUIObjects?.SetActive(true);
        if (playerCameraScript is not null) playerCameraScript.enabled = true;
        Player.AllowAct();
    }

    /// <summary>The player camera rig lets go; the camera glides to the spot, looking at the body.</summary>
    private void CloseUpOn(Transform lookAt, Transform spot)
    {
        if (playerCameraScript is not null) playerCameraScript.enabled = false;
        if (cameraTweenLookScript is not null)
        {
            cameraTweenLookScript.target = lookAt;
            cameraTweenLookScript.verticalOffset = 0f;
            cameraTweenLookScript.enabled = true;
        }

        TweenManager.For(scene).Move(mainCamera.transform, spot.Position, CloseUpTime).SetEase(Ease.InOutSine);
    }

    /// <summary>The time left of a game, fed by a tween from 60 down: the timer bars read it as 1 down to 0.</summary>
    public void TimerTweenValue(float newVal)
    {
        timerTweenFloat = newVal / 60f;
        ShowMeter(cleaningTimeSlider, timerTweenFloat);
        ShowMeter(roarChallengeTiming_Slider, timerTweenFloat);
        ShowMeter(ridingTiming_Slider, timerTweenFloat);
    }

    /// <summary>
    /// A value tween from 60 down to 0 over the game's length, feeding the timer bars. It belongs to that game
    /// alone: a timer still running from an earlier game is stopped first.
    /// </summary>
    private void RunGameTimer(float seconds)
    {
        StopGameTimer();
        TweenManager.For(scene).FloatValue(this, 60f, 0f, seconds, TimerTweenValue).SetId(GameTimerId);
    }

    /// <summary>The game's timer ends with the game, even when it ends early.</summary>
    private void StopGameTimer() => TweenManager.For(scene).Kill(GameTimerId);
}
