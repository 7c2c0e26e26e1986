/*
 * Checks copying of object trees and changes of parent. The copy test fills a Holder with each
 * kind of reference, instantiates its object under a moved parent and looks at where every
 * reference of the copy points. The reparenting test compares world positions after attaching with
 * and without keeping the world pose.
 */
using System.Numerics;
using Colonia.Platform.Scenes;

namespace Colonia.Platform.Tests.Scenes;

public class InstantiateTests
{
    [Serializable]
    private sealed class Record
    {
        public int Value;
    }

    private sealed class Holder : Behaviour
    {
        public SceneObject? Target;
        public Transform? Child;
        public Holder? Partner;
        public List<SceneObject> Pieces = [];
        public Record Data = new();
        public int Awakes;

        protected internal override void Awake() => Awakes++;
    }

    [Fact]
    public void CopyRemapsReferencesIntoTheCopyAndSharesNoState()
    {
        var (runtime, host) = TestRuntime.Create();
        // Lies outside the template's tree, so the copy must go on pointing at this same object.
        var outside = new SceneObject("Outside");
        var template = new SceneObject("Stone");
        var child = new SceneObject("Layer", template.Transform);
        child.Transform.LocalPosition = new Vector3(0, 1, 0);
        var holder = template.AddComponent<Holder>();
        holder.Target = outside;
        holder.Child = child.Transform;
        // A reference to itself must become the copy's own holder, not lead back to the template.
        holder.Partner = holder;
        holder.Pieces.Add(child);
        holder.Data.Value = 7;

        SceneObject copy = null!;
        runtime.LoadScene("Test", scene =>
        {
            var parent = new SceneObject("Parent", scene);
            parent.Transform.LocalPosition = new Vector3(10, 0, 0);
            copy = SceneObject.Instantiate(template, parent.Transform);
        });

        var copied = copy.GetComponent<Holder>()!;
        Assert.NotSame(holder, copied);
        Assert.Same(outside, copied.Target);
        Assert.Same(copy.FindChild("Layer")!.Transform, copied.Child);
        Assert.Same(copied, copied.Partner);
        Assert.Same(copy.FindChild("Layer"), Assert.Single(copied.Pieces));
        Assert.NotSame(holder.Data, copied.Data);
        Assert.Equal(7, copied.Data.Value);
        // The parent's x of 10 and the layer's local y of 1 add up, so the copy kept its local
        // offsets beneath the new parent.
        Assert.Equal(new Vector3(10, 1, 0), copy.FindChild("Layer")!.Transform.Position);
        Assert.Equal(1, copied.Awakes);
        // The template was never loaded into a scene, so only the copy has woken.
        Assert.Equal(0, holder.Awakes);
        host.StepFrames(1);
        Assert.False(template.IsDestroyed);
    }

    [Fact]
    public void ReparentingKeepsOrDropsTheWorldPose()
    {
        var a = new SceneObject("A");
        a.Transform.LocalPosition = new Vector3(5, 0, 0);
        a.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var b = new SceneObject("B");
        b.Transform.LocalPosition = new Vector3(1, 2, 3);

        b.Transform.SetParent(a.Transform, worldPositionStays: true);
        AssertClose(new Vector3(1, 2, 3), b.Transform.Position);

        b.Transform.SetParent(null);
        b.Transform.LocalPosition = new Vector3(0, 0, 1);
        b.Transform.SetParent(a.Transform, worldPositionStays: false);
        // A quarter turn about Y carries the local offset (0, 0, 1) to (1, 0, 0); adding the
        // parent's x of 5 gives 6.
        AssertClose(new Vector3(6, 0, 0), b.Transform.Position);
        Assert.Same(b.Transform, a.Transform.Find("B"));
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
