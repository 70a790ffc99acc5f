/*
 * Builds a lone animal for the body tests and gives them ways to advance and inspect it. The
 * constructor makes a scene and an animal object, optionally adds an animator driven by the shared
 * test controller, then builds the body under the animal and puts a poser on it. A test sets
 * animator bools or body sizes, calls Run to let the scene's frames act on them, and reads bone
 * transforms afterwards. Each rig has its own scene and materials, but the controller is static
 * and common to them, so a test should not alter it.
 */
using System.Numerics;
using Wildmane.Engine.Animation;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Randomness;
using Wildmane.Engine.Rendering;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Storage;
using Wildmane.Game.Scenes.Bodies;
using static Wildmane.Engine.Animation.AnimatorCondition;

namespace Wildmane.Game.Tests.Bodies;

/// <summary>One animal on its own in a bare scene: an object with an animator, the built body under it and its poser.</summary>
internal sealed class BodyRig
{
    /// <summary>
    /// Seconds per frame unless a test passes its own step, so Run(30) covers 0.6 seconds.
    /// </summary>
    public const float Step = 0.02f;

    public BodyRig(BodyPlan plan, bool withAnimator = true, bool male = true)
    {
        // An in-memory store and a fixed seed keep one rig's saved values and random rolls from
        // depending on another's.
        Scene = new Scene("Bodies", 0, new MemoryPreferenceStore(), new GameRandom(1));
        Animal = new GameObject(Scene, "Animal");
        if (withAnimator)
        {
            // The animator sits on the parent object while the poser sits on the body. With
            // withAnimator false the property stays null, so tests that drive states need the
            // default.
            Animator = Animal.AddComponent<Animator>();
            Animator.controller = Controller;
            Animator.applyRootMotion = false;
        }

        Coat = new Material("Coat", Color.FromHex("8A6440"));
        Mane = new Material("Mane", Color.FromHex("2A2522"));
        Body = AnimalBodyBuilder.Build(Scene, Animal.transform, new BodySpec(plan, Coat, Mane) { Male = male });
        Poser = Body.gameObject.AddComponent<BodyPoser>();
    }

    public Scene Scene { get; }
    public GameObject Animal { get; }
    public Animator? Animator { get; }
    public AnimalBody Body { get; }
    public BodyPoser Poser { get; }
    public Material Coat { get; }
    public Material Mane { get; }

    /// <summary>Idle and a walk-to-run blend on "moveSpeed", plus lying, sitting and flying states on bools.</summary>
    public static AnimatorController Controller { get; } = new("Test Body")
    {
        Parameters = [AnimatorParameter.Float("moveSpeed"), AnimatorParameter.Bool("isLying"), AnimatorParameter.Bool("isSitting"), AnimatorParameter.Bool("isFlying")],
        States =
        [
            new AnimatorState("Idle")
            {
                // Lying, Sit and Fly are entered from Idle alone, so a moving animal has to drop
                // below 0.05 and return to Idle first. The shared 0.05 threshold sends a rising
                // speed to Move and a falling one back.
                Transitions =
                [
                    new AnimatorTransition("Move") { Conditions = [Greater("moveSpeed", 0.05f)], Duration = 0.1f },
                    new AnimatorTransition("Lying") { Conditions = [IsTrue("isLying")], Duration = 0.2f },
                    new AnimatorTransition("Sit") { Conditions = [IsTrue("isSitting")], Duration = 0.2f },
                    new AnimatorTransition("Fly") { Conditions = [IsTrue("isFlying")], Duration = 0.2f },
                ],
            },
            new AnimatorState("Move")
            {
                Blend = new BlendTree("moveSpeed", [new BlendChild(0f, "Idle", 1f, 0f), new BlendChild(1f, "Walk", 1f, 1.5f), new BlendChild(2f, "Run", 0.5f, 6f)]),
                Transitions = [new AnimatorTransition("Idle") { Conditions = [Less("moveSpeed", 0.05f)], Duration = 0.1f }],
            },
            new AnimatorState("Lying") { Transitions = [new AnimatorTransition("Idle") { Conditions = [IsFalse("isLying")], Duration = 0.2f }] },
            new AnimatorState("Sit") { Transitions = [new AnimatorTransition("Idle") { Conditions = [IsFalse("isSitting")], Duration = 0.2f }] },
            new AnimatorState("Fly") { Length = 0.6f, Transitions = [new AnimatorTransition("Idle") { Conditions = [IsFalse("isFlying")], Duration = 0.2f }] },
        ],
    };

    /// <summary>
    /// Runs whole scene frames, so whatever is attached to the animal is updated together. Zero
    /// frames changes nothing.
    /// </summary>
    public void Run(int frames, float step = Step)
    {
        for (int i = 0; i < frames; i++) Scene.Frame(step);
    }

    /// <summary>
    /// Throws on an unknown name, so a renamed part fails at the lookup with its name rather than
    /// later as a null.
    /// </summary>
    public Transform Part(string name) => Body.transform.FindDeep(name) ?? throw new InvalidOperationException($"No part {name}.");

    /// <summary>Every transform of the body, root included.</summary>
    public List<Transform> AllTransforms()
    {
        var all = new List<Transform>();
        Collect(Body.transform, all);
        return all;
    }

    /// <summary>The lowest sole in the world (the ground is at 0).</summary>
    public float LowestSole() => Body.legs.Min(l => l.paw.transform.Position.Y);

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static bool IsFinite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    /// <summary>
    /// Goes depth first and adds a parent before its children, which puts the body root at index 0
    /// of the list.
    /// </summary>
    private static void Collect(Transform t, List<Transform> all)
    {
        all.Add(t);
        foreach (var child in t.Children) Collect(child, all);
    }
}
