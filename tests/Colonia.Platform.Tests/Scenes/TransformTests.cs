/*
 * Checks that world poses and version numbers of transforms follow changes made higher up in the
 * tree. Each test builds the same chain of three objects, changes one or more links and reads the
 * leaf. Reads matter as much as writes here, since a read brings the leaf up to date and the next
 * change must mark it as outdated again.
 */
using System.Numerics;
using Colonia.Platform.Scenes;

namespace Colonia.Platform.Tests.Scenes;

public class TransformTests
{
    private static (SceneObject Root, SceneObject Middle, SceneObject Leaf) Chain()
    {
        TestRuntime.Create();
        var root = new SceneObject("Root");
        var middle = new SceneObject("Middle", root.Transform);
        var leaf = new SceneObject("Leaf", middle.Transform);
        middle.Transform.LocalPosition = new Vector3(0, 1, 0);
        leaf.Transform.LocalPosition = new Vector3(0, 0, 2);
        return (root, middle, leaf);
    }

    [Fact]
    public void RepeatedChangesOfAnAncestorReachTheWholeSubtreeWhetherOrNotItWasReadBetween()
    {
        var (root, middle, leaf) = Chain();
        // With no rotation or scale the offsets (0, 1, 0) and (0, 0, 2) simply add up. This read
        // also leaves the chain up to date before the moves.
        Assert.Equal(new Vector3(0, 1, 2), leaf.Transform.Position);

        // The subtree is still dirty after the first move: the second one stops at it, yet both count.
        root.Transform.LocalPosition = new Vector3(5, 0, 0);
        root.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        middle.Transform.LocalScale = new Vector3(3, 3, 3);
        // The leaf's z of 2 is scaled by 3 to 6, and the quarter turn carries it onto x, where the
        // root adds 5. The middle's own scale leaves its y of 1 alone.
        var expected = new Vector3(5 + 6, 1, 0);
        Assert.True(Vector3.Distance(expected, leaf.Transform.Position) < 1e-4f, $"{leaf.Transform.Position}");

        // Read in between: each later change shows again.
        root.Transform.LocalPosition = Vector3.Zero;
        Assert.True(Vector3.Distance(new Vector3(6, 1, 0), leaf.Transform.Position) < 1e-4f, $"{leaf.Transform.Position}");
        Assert.True(Vector3.Distance(new Vector3(0, 1, 0), middle.Transform.Position) < 1e-4f, $"{middle.Transform.Position}");
    }

    [Fact]
    public void TheVersionOfADescendantGrowsAfterEveryChangeAboveItSinceItWasLastRead()
    {
        var (root, middle, leaf) = Chain();
        var seen = leaf.Transform.Version;
        // Each step writes values that differ from the current ones; the third makes two changes
        // between reads.
        foreach (var change in new Action[]
        {
            () => root.Transform.LocalPosition = new Vector3(1, 0, 0),
            () => root.Transform.LocalPosition = new Vector3(2, 0, 0),
            () => { middle.Transform.LocalScale = new Vector3(2, 2, 2); root.Transform.LocalPosition = Vector3.Zero; },
            () => leaf.Transform.LocalPosition = Vector3.One,
        })
        {
            change();
            var now = leaf.Transform.Version;
            Assert.NotEqual(seen, now);
            // Reading again without a change must give the same number, so reading alone does not
            // advance it.
            Assert.Equal(now, leaf.Transform.Version);
            seen = now;
        }
        // Nothing changed: the number stays, and so does the pose it stands for.
        var pose = leaf.Transform.LocalToWorld;
        Assert.Equal(seen, leaf.Transform.Version);
        Assert.Equal(pose, leaf.Transform.LocalToWorld);
    }

    [Fact]
    public void WritingTheValueATransformHasChangesNothingBelowIt()
    {
        var (root, middle, leaf) = Chain();
        root.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        var seen = leaf.Transform.Version;

        root.Transform.LocalPosition = root.Transform.LocalPosition;
        // A freshly computed but equal rotation counts as no change: values are compared before
        // anything below is marked.
        root.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        middle.Transform.LocalScale = Vector3.One;
        Assert.Equal(seen, leaf.Transform.Version);

        // One differing component is enough to count as a change.
        middle.Transform.LocalScale = new Vector3(1f, 2f, 1f);
        Assert.NotEqual(seen, leaf.Transform.Version);
    }
}
