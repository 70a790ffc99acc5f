namespace Wildmane.Game.Scenes.Bodies;

/// <summary>Builds an animal's body from primitives with named parts, under a parent transform.</summary>
public static class AnimalBodyBuilder
{
    /// <summary>
    /// Builds the body described by <paramref name="spec"/> as a child of <paramref name="parent"/>, standing on the
    /// parent's origin and facing its +z, and returns the <see cref="AnimalBody"/> on the body's root object.
    /// </summary>
    public static AnimalBody Build(Scene scene, Transform? parent, BodySpec spec)
    {
        var root = new GameObject(scene, $"{spec.Plan.Name} Body", parent);
        var body = root.AddComponent<AnimalBody>();
        body.plan = spec.Plan;
        var maker = new BodyPartMaker(scene, body, spec);
        switch (spec.Plan)
        {
            case QuadrupedPlan quadruped:
                new QuadrupedBuilder(maker, quadruped).Build();
                break;
            case BirdPlan bird:
                new BirdBuilder(maker, bird).Build();
                break;
            case FishPlan fish:
                new FishBuilder(maker, fish).Build();
                break;
            default:
                throw new ArgumentException($"No builder for the plan {spec.Plan.Name}.", nameof(spec));
        }

        body.SetModelScale(1f);
        return body;
    }
}
