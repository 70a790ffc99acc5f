using System.Collections;
using System.Numerics;
using Wildmane.Engine.Audio;
using Wildmane.Engine.Effects;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Rendering;
using Wildmane.Engine.Timing;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

/// <summary>
/// Lays a race course over the world's waypoint graph: it finds the waypoint nearest to where the race was asked
/// for, walks the graph from there for a course of up to seven waypoints, runs the start lights, and moves the one
/// checkpoint from waypoint to waypoint as the played animal reaches each.
/// </summary>
public sealed class RaceManager : Behaviour
{
    /// <summary>A course has at most this many waypoints.</summary>
    public const int MaxTrackLength = 7;

    /// <summary>A waypoint this close to the start ends the scan at once.</summary>
    public const float CloseEnough = 40f;

    /// <summary>The scan takes one waypoint per this many seconds at least.</summary>
    public const float ScanStep = 0.01f;

    /// <summary>Seconds between start lights.</summary>
    public const float LightStep = 1f;

    /// <summary>Where the scan of each zone's part of the graph begins (zone 0 splits at x = 0).</summary>
    public const int GreenwoodScanStart = 177, FrostreachScanStart = 117, EastPlainsScanStart = 82;

    private const float FarthestStart = 1000f;

    public RaceWaypoint[] allRaceWaypoints = [];
    public readonly List<RaceWaypoint> curTrack = [];
    public Transform? checkpointCollider;
    public Material? checkpointMaterial;

    /// <summary>[0] the final checkpoint, [1] every other one.</summary>
    public Color[] checkpointColors = [Color.White, Color.White];
    public AudioSource? myAudio;
    public GameObject? racePanel;
    public Sprite?[] raceStartLights = [];
    public Vector3 playerStartPos;
    public int curRaceProgress;
    public AudioClip?[] raceStartSounds = [];
    public Color[] raceLightColors = [];
    public AudioClip? checkpointReachedSound;
    public ParticleEffect? checkpointParticles;

    /// <summary>The links not yet in the course, gathered while it grows; kept so that building one allocates little.</summary>
    private readonly List<RaceWaypoint> freeLinks = [];

    /// <summary>Starts the search for a course near the played animal; the lights stay off until it is built.</summary>
    public void SetupRace(Vector3 playerPos)
    {
        myAudio ??= GetComponent<AudioSource>();
        playerStartPos = playerPos;
        StopCoroutine(nameof(GetClosestPoint));
        StopCoroutine(nameof(HandleRaceLights));
        StartCoroutine(nameof(GetClosestPoint));
        foreach (var light in raceStartLights) light?.gameObject.SetActive(false);
    }

    /// <summary>
    /// The nearest waypoint from the zone's part of the graph on, a waypoint per step; one within 40 units ends the
    /// scan. Without waypoints there is no course, and the race is called off.
    /// </summary>
    private IEnumerator GetClosestPoint()
    {
        if (allRaceWaypoints.Length == 0)
        {
            SimManager.instance.NoRaceTrack();
            yield break;
        }

        var best = allRaceWaypoints[0];
        float bestDistance = FarthestStart;
        for (int i = ScanStart(SimManager.instance.curZoneIndex, playerStartPos); i < allRaceWaypoints.Length; i++)
        {
            float distance = Vector3.Distance(allRaceWaypoints[i].transform.Position, playerStartPos);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = allRaceWaypoints[i];
            }

            if (bestDistance < CloseEnough) break;
            yield return new WaitForSeconds(ScanStep);
        }

        GetClosestRacetrack(best);
    }

    /// <summary>The first waypoint the scan reads: the zone's part of the graph, or the whole when the graph is shorter.</summary>
    public int ScanStart(int zone, Vector3 start)
    {
        int first = zone switch
        {
            1 => GreenwoodScanStart,
            2 => FrostreachScanStart,
            _ => start.X > 0f ? EastPlainsScanStart : 0,
        };
        return first < allRaceWaypoints.Length ? first : 0;
    }

    /// <summary>
    /// Walks the graph from the starting point: a single link is followed unless it leads back into the course, of
    /// several links one not yet in the course is drawn; a dead end ends the course early.
    /// </summary>
    public void GetClosestRacetrack(RaceWaypoint startingPoint)
    {
        curTrack.Clear();
        curTrack.Add(startingPoint);
        for (int i = 0; i < MaxTrackLength - 1 && Extend(curTrack[i]); i++)
        {
        }

        ReadyToStart();
    }

    private bool Extend(RaceWaypoint point)
    {
        var links = point.GetConnectedWaypoints();
        if (links.Length == 1)
        {
            if (CheckIfInTrackAlready(links[0])) return false;
            curTrack.Add(links[0]);
            return true;
        }

        freeLinks.Clear();
        foreach (var link in links)
        {
            if (!CheckIfInTrackAlready(link)) freeLinks.Add(link);
        }

        if (freeLinks.Count == 0) return false;
        curTrack.Add(freeLinks[Random.Range(0, freeLinks.Count)]);
        return true;
    }

    public bool CheckIfInTrackAlready(RaceWaypoint point) => curTrack.Contains(point);

    /// <summary>The course is built: the rival gets it and the lights start.</summary>
    public void ReadyToStart()
    {
        SimManager.instance.BeginRace(GetTrackTransforms());
        curRaceProgress = 0;
        StartCoroutine(nameof(HandleRaceLights));
    }

    public Transform[] GetTrackTransforms()
    {
        var track = new Transform[curTrack.Count];
        for (int i = 0; i < track.Length; i++) track[i] = curTrack[i].transform;
        return track;
    }

    /// <summary>The panel and the first sound at once, then a light a second; the third turns every light to its colour.</summary>
    private IEnumerator HandleRaceLights()
    {
        racePanel?.SetActive(true);
        PlayRaceSound(0);
        yield return new WaitForSeconds(LightStep);
        for (int i = 0; i < raceStartLights.Length; i++)
        {
            if (raceStartLights[i] is { } light)
            {
                light.color = LightColor(i);
                if (i == 2)
                {
                    if (raceStartLights[0] is { } first) first.color = LightColor(2);
                    if (raceStartLights[1] is { } second) second.color = LightColor(2);
                }

                light.gameObject.SetActive(true);
            }

            PlayRaceSound(i);
            yield return new WaitForSeconds(LightStep);
        }
    }

    private Color LightColor(int i) => i < raceLightColors.Length ? raceLightColors[i] : Color.White;

    private void PlayRaceSound(int i)
    {
        if (i < raceStartSounds.Length) myAudio?.PlayOneShot(raceStartSounds[i]);
    }

    /// <summary>The start: the checkpoint stands on the first waypoint, the race sound plays, and the lights go a second later.</summary>
    public void CountdownFinished()
    {
        checkpointCollider?.gameObject.SetActive(true);
        PositionCheckpoint(curTrack[0].transform.Position, false);
        myAudio?.Play();
        Invoke(nameof(HideStartLights), LightStep);
    }

    public void HideStartLights() => racePanel?.SetActive(false);

    public void PositionCheckpoint(Vector3 newPos, bool isFinal)
    {
        if (checkpointCollider is null) return;
        checkpointCollider.Position = newPos;
        if (checkpointMaterial is not null) checkpointMaterial.color = checkpointColors[isFinal ? 0 : 1];
        if (checkpointCollider.gameObject.GetComponent<SphereCollider>() is { } trigger) trigger.enabled = true;
    }

    /// <summary>The played animal reached the checkpoint: a burst there, then the next waypoint, or the finish.</summary>
    public void CheckPointReached()
    {
        if (checkpointParticles is not null)
        {
            checkpointParticles.transform.Position = curTrack[curRaceProgress].transform.Position;
            checkpointParticles.Play();
        }

        curRaceProgress++;
        if (curRaceProgress >= curTrack.Count)
        {
            RaceFinished();
            return;
        }

        PositionCheckpoint(curTrack[curRaceProgress].transform.Position, curRaceProgress == curTrack.Count - 1);
        myAudio?.PlayOneShot(checkpointReachedSound);
    }

    /// <summary>The played animal passed the last checkpoint.</summary>
    public void RaceFinished()
    {
        SimManager.instance.RaceFinished(false);
    }

    /// <summary>Whatever ended the race: the checkpoint goes, the race sound stops and the lights hide.</summary>
    public void EndRace()
    {
        StopCoroutine(nameof(GetClosestPoint));
        StopCoroutine(nameof(HandleRaceLights));
        CancelInvoke(nameof(HideStartLights));
        checkpointCollider?.gameObject.SetActive(false);
        myAudio?.Stop();
        racePanel?.SetActive(false);
    }

    /// <summary>The waypoint of the next checkpoint, which the guide arrow points at.</summary>
    public Transform GetCurrentCheckpointTransform() => curTrack[Math.Min(curRaceProgress, curTrack.Count - 1)].transform;
}
