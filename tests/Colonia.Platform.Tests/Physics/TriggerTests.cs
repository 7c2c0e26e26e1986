/*
 * Checks when overlapping colliders report enter, stay and exit, to whom and in which order. A
 * report needs a trigger on at least one side and an active body, either a CharacterMover or a
 * RigidBody. The helpers Walker and Trigger build the two sides and hang a TriggerLog on each, and
 * the tests advance fixed steps and compare the logs. Own shows what one side heard, while the
 * world's Log shows the order across both.
 */
using System.Numerics;
using Colonia.Platform.Physics;
using Colonia.Platform.Scenes;

namespace Colonia.Platform.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// The kinds of body under test: a CharacterMover brings its own shape, while the spheres
    /// become bodies through a RigidBody.
    /// </summary>
    public enum Body
    {
        Mover,
        SolidSphereOnRigidBody,
        TriggerSphereOnRigidBody,
    }

    public enum TriggerShape
    {
        Box,
        Sphere,
        Capsule,
    }

    /// <summary>
    /// Builds a body that advances by step in each fixed step; a zero step makes it stand still.
    /// The shapes all reach 0.5 along x, so the same contact distances hold for each kind.
    /// </summary>
    private static SceneObject Walker(PhysicsScene world, Body body, Vector3 position, Vector3 step)
    {
        var obj = world.Place("Walker", position);
        switch (body)
        {
            case Body.Mover:
                obj.AddComponent(new CharacterMover { Radius = 0.5f, Height = 2f, Center = Vector3.Zero });
                break;
            default:
                obj.AddComponent(new SphereCollider { Radius = 0.5f, IsTrigger = body == Body.TriggerSphereOnRigidBody });
                obj.AddComponent<RigidBody>();
                break;
        }
        obj.AddComponent(new Walker { Step = step });
        world.Listen(obj);
        return obj;
    }

    /// <summary>
    /// The three shapes all reach 1 along x from their centre, which lets one expected contact
    /// range serve them all.
    /// </summary>
    private static Collider Trigger(PhysicsScene world, TriggerShape shape, string name, Vector3 position)
    {
        var obj = world.Place(name, position);
        Collider collider = shape switch
        {
            TriggerShape.Box => new BoxCollider { Size = new Vector3(2f, 2f, 2f) },
            TriggerShape.Sphere => new SphereCollider { Radius = 1f },
            _ => new CapsuleCollider { Radius = 1f, Height = 4f },
        };
        collider.IsTrigger = true;
        obj.AddComponent(collider);
        world.Listen(obj);
        return collider;
    }

    /// <summary>
    /// Pairs each of the three bodies with each of the three shapes, nine cases in all.
    /// </summary>
    public static TheoryData<Body, TriggerShape> Crossings()
    {
        var data = new TheoryData<Body, TriggerShape>();
        foreach (var body in Enum.GetValues<Body>())
        {
            foreach (var shape in Enum.GetValues<TriggerShape>())
            {
                data.Add(body, shape);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Crossings))]
    public void WalkingThroughATriggerReportsEnterThenStayEveryStepThenExitToBothSides(Body body, TriggerShape shape)
    {
        var world = new PhysicsScene();
        Trigger(world, shape, "Gate", new Vector3(5f, 0f, 0f));
        var walker = Walker(world, body, Vector3.Zero, new Vector3(0.1f, 0f, 0f));
        var enterX = float.NaN;
        var steps = new List<int>();
        var log = walker.GetComponent<TriggerLog>()!;
        var driver = walker.GetComponent<Walker>()!;

        world.Host.StepFrames(1);
        // A hundred steps of 0.1 carry the walker about 10 units, well past the gate's far side at
        // 6.5.
        for (var i = 0; i < 100; i++)
        {
            var before = log.Own.Count;
            world.StepPhysics(1);
            // Notes the step number whenever the log grew, so that a gap in the reports can be
            // found afterwards.
            if (log.Own.Count > before)
            {
                steps.Add(driver.Steps);
                if (log.Own[^1].StartsWith("Enter", StringComparison.Ordinal))
                {
                    enterX = walker.Transform.Position.X;
                }
            }
        }

        // The walker (radius 0.5) meets the gate (half width 1 around x = 5) from x = 3.5 to x = 6.5.
        Assert.InRange(enterX, 3.45f, 3.65f);
        Assert.Equal("Enter Gate", log.Own[0]);
        Assert.Equal("Exit Gate", log.Own[^1]);
        Assert.All(log.Own[1..^1], line => Assert.Equal("Stay Gate", line));
        // The overlap is 3 units long, about 30 steps of 0.1 plus the exit; rounding of the
        // positions may shift the count slightly.
        Assert.InRange(log.Own.Count, 29, 32);
        // Consecutive numbers prove that no step within the contact went without a report.
        Assert.Equal(Enumerable.Range(steps[0], steps.Count), steps);
        var gateLines = world.Log.Where(l => l.StartsWith("Gate:", StringComparison.Ordinal)).Select(l => l["Gate: ".Length..]);
        // Swapping the names makes the gate's lines comparable: both sides must hear the same
        // phases in the same order.
        Assert.Equal(log.Own.Select(l => l.Replace("Gate", "Walker", StringComparison.Ordinal)), gateLines);
    }

    /// <summary>
    /// Overlaps that lack one of the two needs: the first two have no body, the third has no
    /// trigger, and the last has a body that is switched off.
    /// </summary>
    public enum StaticPair
    {
        TriggerOverSolid,
        TriggerOverTrigger,
        MovingSolidThroughSolid,
        DisabledBodyThroughTrigger,
    }

    [Theory]
    [InlineData(StaticPair.TriggerOverSolid)]
    [InlineData(StaticPair.TriggerOverTrigger)]
    [InlineData(StaticPair.MovingSolidThroughSolid)]
    [InlineData(StaticPair.DisabledBodyThroughTrigger)]
    public void PairsWithoutABodyOrWithoutATriggerReportNothing(StaticPair pair)
    {
        var world = new PhysicsScene();
        // The pair overlaps from the start. Even after 20 steps of 0.05 the sphere's centre is at
        // about 1.2, less than the 1.5 at which the two would part, so silence cannot come from
        // distance.
        var first = world.Box("First", Vector3.Zero, Vector3.One, trigger: pair != StaticPair.MovingSolidThroughSolid);
        var second = world.Place("Second", new Vector3(0.2f, 0f, 0f));
        second.AddComponent(new SphereCollider { Radius = 1f, IsTrigger = pair == StaticPair.TriggerOverTrigger });
        if (pair is StaticPair.MovingSolidThroughSolid or StaticPair.DisabledBodyThroughTrigger)
        {
            second.AddComponent(new RigidBody { Enabled = pair == StaticPair.MovingSolidThroughSolid });
            second.AddComponent(new Walker { Step = new Vector3(0.05f, 0f, 0f) });
        }
        world.Listen(first.SceneObject);
        world.Listen(second);

        world.StepPhysics(20);

        Assert.Empty(world.Log);
    }

    /// <summary>
    /// What gets switched off, on either side: the collider alone or its whole object.
    /// </summary>
    public enum Switch
    {
        TriggerCollider,
        TriggerObject,
        MoverCollider,
        MoverObject,
    }

    [Theory]
    [InlineData(Switch.TriggerCollider)]
    [InlineData(Switch.TriggerObject)]
    [InlineData(Switch.MoverCollider)]
    [InlineData(Switch.MoverObject)]
    public void SwitchingOffReportsNoExitAndSwitchingOnReportsTheEntryAnew(Switch what)
    {
        var world = new PhysicsScene();
        var trigger = Trigger(world, TriggerShape.Box, "Box", new Vector3(5f, 0f, 0f));
        var walker = Walker(world, Body.Mover, new Vector3(5f, 0f, 0f), Vector3.Zero);
        var mover = walker.GetComponent<CharacterMover>()!;
        // Listens on the side that stays on. A log on the side switched off could be silent for
        // that reason alone and would prove nothing.
        var listener = what is Switch.MoverCollider or Switch.MoverObject ? trigger.GetComponent<TriggerLog>()! : walker.GetComponent<TriggerLog>()!;
        var other = listener.SceneObject == walker ? "Box" : "Walker";
        world.StepPhysics(3);
        Assert.Equal([$"Enter {other}", $"Stay {other}", $"Stay {other}"], listener.Own);

        Action<bool> turn = what switch
        {
            Switch.TriggerCollider => on => trigger.Enabled = on,
            Switch.TriggerObject => on => trigger.SceneObject.SetActive(on),
            Switch.MoverCollider => on => mover.Enabled = on,
            _ => on => walker.SetActive(on),
        };
        listener.Own.Clear();
        // The contact is dropped without a word to the other side, so code that counts on an exit
        // does not hear one here.
        turn(false);
        world.StepPhysics(3);
        Assert.Empty(listener.Own);

        turn(true);
        world.StepPhysics(2);
        // The forgotten contact starts afresh with an enter, not with a stay, although neither
        // side has moved.
        Assert.Equal([$"Enter {other}", $"Stay {other}"], listener.Own);
    }

    /// <summary>
    /// The box begins at x = 2.5. The walker reaches just 0.5, but the sensor of radius 3 on its
    /// child touches the box. The sensor also overlaps the walker itself, and the log shows no line
    /// for that.
    /// </summary>
    [Fact]
    public void ATriggerOnAChildOfABodyMovesWithItAndNeverTouchesItsOwnBody()
    {
        var world = new PhysicsScene();
        world.Box("Box", new Vector3(3f, 0f, 0f), Vector3.One, trigger: true);
        var walker = Walker(world, Body.Mover, Vector3.Zero, Vector3.Zero);
        var sensor = new SceneObject("Sensor", walker.Transform);
        sensor.AddComponent(new SphereCollider { Radius = 3f, IsTrigger = true });
        var log = world.Listen(sensor);

        world.StepPhysics(2);

        Assert.Equal(["Enter Box", "Stay Box"], log.Own);
    }

    [Fact]
    public void ABodyCarriesWhatIsHungOnItLaterAndLetsGoOfWhatIsTakenOff()
    {
        var world = new PhysicsScene();
        world.Box("Box", new Vector3(3f, 0f, 0f), Vector3.One, trigger: true);
        var walker = Walker(world, Body.Mover, Vector3.Zero, Vector3.Zero);
        // Lets the body run first, so that the parts hung on it below are found later and not at
        // its start.
        world.StepPhysics(2);

        // Hung on the running body after its first steps: a child, then a grandchild that is switched on later.
        var arm = new SceneObject("Arm", walker.Transform);
        var hand = new SceneObject("Hand", arm.Transform);
        // An inactive object takes no part in contacts, so the step after hanging it on must stay
        // silent.
        hand.SetActive(false);
        hand.AddComponent(new SphereCollider { Radius = 3f, IsTrigger = true });
        var log = world.Listen(hand);
        world.StepPhysics(1);
        Assert.Empty(log.Own);
        hand.SetActive(true);
        world.StepPhysics(2);
        Assert.Equal(["Enter Box", "Stay Box"], log.Own);

        // Taken off the body and left standing far away: the body no longer carries it into the box.
        log.Own.Clear();
        hand.Transform.SetParent(null);
        hand.Transform.Position = new Vector3(-50f, 0f, 0f);
        world.StepPhysics(2);
        // Rules out a continued contact but leaves open whether the separation writes an exit.
        Assert.DoesNotContain("Stay Box", log.Own);
    }

    [Fact]
    public void DestroyedObjectsLoseTheirContactsWithoutExit()
    {
        var world = new PhysicsScene();
        var trigger = Trigger(world, TriggerShape.Sphere, "Orb", Vector3.Zero);
        var walker = Walker(world, Body.Mover, Vector3.Zero, Vector3.Zero);
        world.StepPhysics(2);
        var log = walker.GetComponent<TriggerLog>()!;
        // Drops the enter and stay of the first two steps, so that the log holds what follows the
        // destruction.
        log.Own.Clear();

        SceneObject.Destroy(trigger.SceneObject);
        world.StepPhysics(3);

        // The object lives until the end of the frame it was destroyed in.
        Assert.True(trigger.SceneObject.IsDestroyed);
        // The first of the three steps still reports a stay, because the object goes at the end of
        // that frame; the other two are silent and no exit comes.
        Assert.Equal(["Stay Orb"], log.Own);
        // The one collider left is the walker's mover, which counts as a collider too.
        Assert.Equal(1, world.Runtime.Physics.ColliderCount);
    }

    [Fact]
    public void ACopyOfALiveTriggerIsATriggerOfItsOwn()
    {
        var world = new PhysicsScene();
        var original = Trigger(world, TriggerShape.Box, "Box", Vector3.Zero);
        var walker = Walker(world, Body.Mover, new Vector3(10f, 0f, 0f), Vector3.Zero);
        world.StepPhysics(1);

        var copy = SceneObject.Instantiate(original.SceneObject);
        copy.Name = "Copy";
        // The copy moves onto the walker, 10 units from the original, so reports can come from the
        // copy alone.
        copy.Transform.Position = new Vector3(10f, 0f, 0f);
        world.StepPhysics(1);
        // Switching off the original must not affect the copy, which goes on to report its stay.
        original.Enabled = false;
        world.StepPhysics(1);

        Assert.Equal(["Enter Copy", "Stay Copy"], walker.GetComponent<TriggerLog>()!.Own);
        // The copy and the mover are counted; the disabled original is not.
        Assert.Equal(2, world.Runtime.Physics.ColliderCount);
    }

    [Fact]
    public void LoadingAnotherSceneEmptiesTheWorld()
    {
        var world = new PhysicsScene();
        Trigger(world, TriggerShape.Sphere, "Orb", Vector3.Zero);
        Walker(world, Body.Mover, Vector3.Zero, Vector3.Zero);
        world.StepPhysics(2);

        world.Runtime.LoadScene("Next", _ => { });
        world.StepPhysics(2);

        Assert.Equal(0, world.Runtime.Physics.ColliderCount);
        // The log belongs to the test's world and survives the change of scene. It holds the two
        // steps before it and no exit, as the contacts are dropped silently.
        Assert.Equal(["Orb: Enter Walker", "Walker: Enter Orb", "Orb: Stay Walker", "Walker: Stay Orb"], world.Log);
    }

    [Fact]
    public void ContactsAreReportedExitsFirstThenInRegistrationOrder()
    {
        var world = new PhysicsScene();
        // Registered in the order Far, C, A, B; the walker starts inside Far only.
        var far = Trigger(world, TriggerShape.Box, "Far", new Vector3(20f, 0f, 0f));
        // The names are out of alphabetical order, so the expected list can tell registration
        // order from sorting by name.
        foreach (var name in new[] { "C", "A", "B" })
        {
            Trigger(world, TriggerShape.Sphere, name, Vector3.Zero);
        }
        var walker = Walker(world, Body.Mover, new Vector3(20f, 0f, 0f), Vector3.Zero);
        world.StepPhysics(1);
        world.Log.Clear();

        // One jump leaves Far and enters the other three in the same step, which puts exits and
        // enters into competition.
        walker.Transform.Position = Vector3.Zero;
        world.StepPhysics(1);

        // Within each contact the trigger's side hears the call before the walker's.
        Assert.Equal(
        [
            "Far: Exit Walker", "Walker: Exit Far",
            "C: Enter Walker", "Walker: Enter C",
            "A: Enter Walker", "Walker: Enter A",
            "B: Enter Walker", "Walker: Enter B",
        ], world.Log);
        Assert.True(far.Enabled);
    }

    /// <summary>
    /// The rider has its own RigidBody and the carrier has none. Moving the carrier's transform
    /// must still bring the rider into the box, although the rider's local position never changes.
    /// </summary>
    [Fact]
    public void AChildOfAMovingParentFollowsItIntoTriggers()
    {
        var world = new PhysicsScene();
        Trigger(world, TriggerShape.Box, "Box", new Vector3(5f, 0f, 0f));
        var carrier = world.Place("Carrier", Vector3.Zero);
        var rider = new SceneObject("Rider", carrier.Transform);
        rider.AddComponent(new SphereCollider { Radius = 0.25f, IsTrigger = true });
        rider.AddComponent<RigidBody>();
        var log = world.Listen(rider);
        world.StepPhysics(1);
        Assert.Empty(log.Own);

        carrier.Transform.Position = new Vector3(5f, 0f, 0f);
        world.StepPhysics(1);

        Assert.Equal(["Enter Box"], log.Own);
    }
}
