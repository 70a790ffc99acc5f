using System.Collections;
using System.Numerics;
using Wildmane.Engine.Timing;

namespace Wildmane.Game;

/// <summary>
/// Drops comets at random points of its area while switched on, a given number each second. The comets are
/// reused: a resting one is taken first, a new one made only while all are out.
/// </summary>
public sealed class CometSpawner : Behaviour
{
    /// <summary>Half the drop area's size along each axis.</summary>
    public Vector3 areaHalfExtents = new(10f, 0f, 10f);
    public Template? cometTemplate;
    public bool doSpawning;
    public float spawnAmountPerSecond = 1f;
    public float sizeScale = 1f;
    public List<GameObject> cometObjects = [];

    public void StartSpawning()
    {
        doSpawning = true;
        StartCoroutine(nameof(SpawnComets));
    }

    public void StopSpawning()
    {
        doSpawning = false;
        StopCoroutine(nameof(SpawnComets));
    }

    public IEnumerator SpawnComets()
    {
        while (doSpawning)
        {
            var s = transform.Position;
            var e = areaHalfExtents;
            var point = new Vector3(PlacedRandom.Range(s.X - e.X, s.X + e.X), s.Y, PlacedRandom.Range(s.Z - e.Z, s.Z + e.Z));
            var comet = FindAvailableComet();
            if (comet is not null)
            {
                comet.transform.SetPositionAndRotation(point, Angles.FromEuler(180f, 0f, 0f));
                comet.transform.LocalScale = new Vector3(PlacedRandom.Range(2f, 7f) * sizeScale);
                comet.SetActive(true);
            }

            yield return new WaitForSeconds(1f / spawnAmountPerSecond);
        }
    }

    public GameObject? FindAvailableComet()
    {
        for (int i = 0; i < cometObjects.Count; i++)
        {
            if (!cometObjects[i].activeSelf) return cometObjects[i];
        }

        if (cometTemplate is null) return null;
        var comet = cometTemplate.Instantiate(scene, Vector3.Zero, Quaternion.Identity);
        cometObjects.Add(comet);
        return comet;
    }
}
