/*
 * Builds a chain of root, middle and leaf, with a separate transform beside it, and applies named
 * changes to see what they do to the leaf's Version and world matrix. Changes lists the names and
 * Apply turns each one into a transform call, so a new change needs an entry in both. The
 * one-change tests start from the chain the constructor built, while the long run goes through
 * AssertNew, which gathers versions in the seen set. The remaining tests cover the one-call pose
 * setter and changes that lie outside a transform's own chain.
 */
using System.Numerics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Tests.Scenes;

/// <summary>The version that drawing and physics cache world poses by: it must move on every change here or above, and never come back.</summary>
public sealed class TransformVersionTests
{
    private readonly Scene scene = TestScene.Create();
    private readonly Transform root;
    private readonly Transform middle;
    private readonly Transform leaf;
    private readonly Transform other;
    /// <summary>
    /// Holds the versions the leaf has had. HashSet.Add returns false for a value already present,
    /// which is how AssertNew spots a version coming back.
    /// </summary>
    private readonly HashSet<int> seen = [];

    public TransformVersionTests()
    {
        root = new GameObject(scene, "Root").transform;
        middle = new GameObject(scene, "Middle").transform;
        leaf = new GameObject(scene, "Leaf").transform;
        other = new GameObject(scene, "Other", new Vector3(5f, 0f, 0f)).transform;
        middle.SetParent(root);
        leaf.SetParent(middle);
        // The starting version counts as used too. It is taken after the parenting above, since
        // that may move it.
        seen.Add(leaf.Version);
    }

    /// <summary>
    /// The names "leaf to middle" and "middle to root" are left out because they describe the chain
    /// as it is built, so from the starting state they would change nothing.
    /// </summary>
    public static TheoryData<string> Changes =>
    [
        "leaf moved", "leaf turned", "leaf scaled", "middle moved", "root moved", "root turned",
        "leaf to other", "leaf to other as it lies", "middle to other", "leaf to root", "leaf loose", "leaf posed",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void EveryChangeHereOrAboveGivesTheLeafANewVersion(string change)
    {
        int before = leaf.Version;

        Apply(change);

        Assert.NotEqual(before, leaf.Version);
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void TheKeptWorldMatrixFollowsEveryChangeHereOrAbove(string change)
    {
        leaf.LocalPosition = new Vector3(1f, 0f, 2f);
        // Both world matrices are read before the change so that any kept value is filled in.
        // Otherwise the first read would come after the change and a stale matrix could not show
        // up.
        _ = leaf.LocalToWorld;
        _ = other.LocalToWorld;

        Apply(change);

        var expected = Matrix4x4.Identity;
        // Multiplies from the leaf upward, because with row vectors the leaf's own placement
        // applies first and the root's last.
        for (var t = leaf; t is not null; t = t.Parent) expected *= t.LocalMatrix;
        Assert.Equal(expected, leaf.LocalToWorld);
    }

    [Fact]
    public void AVersionNeverComesBackWhateverTheChangesAndReparentings()
    {
        // Fifty rounds of the twelve listed changes make 600 steps, and the closing check asks for
        // more than 600 * 3 / 4 = 450 distinct versions. It is needed because AssertNew accepts a
        // version that did not move, so a frozen one would otherwise pass.
        for (int round = 0; round < 50; round++)
        {
            foreach (var change in Changes) AssertNew(change);
            // Back under the chain it came from, with the others back where they were.
            AssertNew("leaf to middle");
            AssertNew("middle to root");
        }

        // Nearly every change reached the leaf: the versions really moved.
        Assert.True(seen.Count > 50 * Changes.Count * 3 / 4, $"only {seen.Count} versions");
    }

    [Theory]
    [InlineData(false)] // a loose leaf
    [InlineData(true)] // a leaf under a moved, turned and scaled chain
    public void APoseSetInOneCallLandsWhereTwoCallsPutItWithOneChange(bool underAChain)
    {
        if (underAChain)
        {
            root.Position = new Vector3(3f, 1f, -2f);
            root.RotateYaw(35f);
            middle.LocalScale = new Vector3(1.5f, 1.5f, 1.5f);
        }
        else
        {
            leaf.SetParent(null);
        }

        var position = new Vector3(4f, 2f, 7f);
        var rotation = Angles.FromEuler(10f, 70f, 0f);
        // The other transform is the reference: it hangs from the leaf's parent, or from none when
        // the leaf is loose, and gets the same world pose through two separate setters.
        other.SetParent(leaf.Parent);
        other.Position = position;
        other.Rotation = rotation;
        int before = leaf.Version;

        leaf.SetPositionAndRotation(position, rotation);

        // Exactly one step is required, so setting position and rotation together must count as a
        // single change.
        Assert.Equal(before + 1, leaf.Version);
        VectorAssert.Near(other.Position, leaf.Position);
        // A quaternion and its negative describe the same rotation, so the sign of the dot product
        // is dropped; a size near 1 means the rotations agree.
        Assert.True(MathF.Abs(Quaternion.Dot(other.Rotation, leaf.Rotation)) > 0.99999f);
    }

    [Fact]
    public void ChangesBelowOrBesideLeaveTheVersionAlone()
    {
        int rootVersion = root.Version;
        int middleVersion = middle.Version;

        leaf.LocalPosition = new Vector3(1f, 2f, 3f);
        other.LocalPosition = new Vector3(4f, 5f, 6f);

        Assert.Equal(rootVersion, root.Version);
        Assert.Equal(middleVersion, middle.Version);
    }

    // A change outside the leaf's chain as it stands (the middle moving while the leaf hangs elsewhere) may leave it.
    private void AssertNew(string change)
    {
        int before = leaf.Version;
        Apply(change);
        // The set is touched only when the version moved, because an unchanged version is already
        // in it and would be reported as a repeat.
        if (leaf.Version != before) Assert.True(seen.Add(leaf.Version), $"{change} gave the leaf a version it had before");
    }

    private void Apply(string change)
    {
        switch (change)
        {
            case "leaf moved": leaf.LocalPosition += Vector3.UnitX; break;
            case "leaf turned": leaf.RotateYaw(10f); break;
            case "leaf scaled": leaf.LocalScale *= 1.1f; break;
            case "middle moved": middle.Position += Vector3.UnitZ; break;
            case "root moved": root.Position += Vector3.UnitY; break;
            case "root turned": root.RotateYaw(5f); break;
            case "leaf to other": leaf.SetParent(other); break;
            case "leaf to other as it lies": leaf.SetParent(other, keepWorldPosition: false); break;
            case "middle to other": middle.SetParent(other); break;
            case "leaf to root": leaf.SetParent(root); break;
            case "leaf loose": leaf.SetParent(null); break;
            // The new pose is built from the current one, one unit along world X and a further 30
            // degrees of yaw, so it differs from the old pose in every round.
            case "leaf posed": leaf.SetPositionAndRotation(leaf.Position + Vector3.UnitX, Angles.Yaw(30f) * leaf.Rotation); break;
            case "leaf to middle": leaf.SetParent(middle); break;
            case "middle to root": middle.SetParent(root); break;
            // A misspelt or unhandled name fails the test here instead of passing as a change that
            // did nothing.
            default: throw new ArgumentException(change);
        }
    }
}
