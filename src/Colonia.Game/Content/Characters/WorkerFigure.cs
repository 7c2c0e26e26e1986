/*
 * Builds the worker from primitive shapes under one scaled Model object and returns the parts that
 * are switched on and off during play. Empty pivots mark the joints and shapes hang from them, so
 * turning a pivot carries along whatever is attached: tools under the right hand, helmets under
 * the head, armours and backpack under the torso. WorkerClips keys the model, torso, arms and legs
 * by path, so their names and nesting must stay in step with it. The returned arrays are used by
 * index, which makes their order part of the contract. At first only the normal hammer is showing
 * among the switchable parts.
 */
using System.Numerics;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;
using static Colonia.Game.Content.Characters.WorkerLooks;

namespace Colonia.Game.Content.Characters;

/// <summary>
/// The low-poly Roman worker: legs, a tunic torso with arms and head on pivots that the clips turn, the
/// tools in the right hand, helmets, armours and a backpack of stones. Faces +z with its feet at 0.
/// </summary>
public static class WorkerFigure
{
    /// <summary>
    /// The figure is modelled about 1.9 units tall; drawn at this scale it reads at the camera's distance.
    /// Only the look grows: the mover, the reach and the triggers keep their sizes.
    /// </summary>
    public const float Scale = 1.7f;

    public static FigureParts Build(Transform parent, Color tunic)
    {
        var model = new SceneObject("Model", parent);
        // Scaling Model instead of the parent leaves the parent's other children at their own
        // size. Sizes and offsets below are unscaled: the hip height of 0.8 becomes 1.36 in the
        // parent's units.
        model.Transform.LocalScale = new Vector3(Scale);
        Leg(model.Transform, "LegL", -0.13f);
        Leg(model.Transform, "LegR", 0.13f);

        // The pivot sits at hip height, so a lean bends the figure at the waist while the legs,
        // which hang from Model, stay put.
        var torso = Pivot(model.Transform, "Torso", new Vector3(0f, 0.8f, 0f));
        // The layers grow in width so that their faces don't coincide: tunic 0.56, belt 0.58,
        // skirt 0.6, hem 0.62. A new layer needs a size of its own.
        Looks.Part(torso, "Tunic", Shape.Box, new Vector3(0.56f, 0.62f, 0.34f), new Vector3(0f, 0.3f, 0f), tunic);
        Looks.Part(torso, "Skirt", Shape.Box, new Vector3(0.6f, 0.22f, 0.38f), new Vector3(0f, -0.02f, 0f), tunic);
        Looks.Part(torso, "Hem", Shape.Box, new Vector3(0.62f, 0.04f, 0.4f), new Vector3(0f, -0.13f, 0f), TunicHem);
        Looks.Part(torso, "Belt", Shape.Box, new Vector3(0.58f, 0.06f, 0.36f), new Vector3(0f, 0.08f, 0f), Leather);

        var head = Pivot(torso, "Head", new Vector3(0f, 0.8f, 0f));
        Looks.Part(head, "Face", Shape.Sphere, new Vector3(0.36f), Vector3.Zero, Skin);
        Looks.Part(head, "Hair", Shape.Sphere, new Vector3(0.37f, 0.2f, 0.37f), new Vector3(0f, 0.1f, -0.03f), Hair);
        Looks.Part(head, "Nose", Shape.Box, new Vector3(0.05f, 0.07f, 0.06f), new Vector3(0f, -0.02f, 0.18f), Skin);

        Arm(torso, "ArmL", -0.36f, tunic);
        var armR = Arm(torso, "ArmR", 0.36f, tunic);
        // The hand lies at the lower end of the arm box, whose centre at -0.3 and half length of
        // 0.25 give -0.55. Tools parented here follow each arm swing.
        var hand = Pivot(armR, "Hand", new Vector3(0f, -0.55f, 0.04f));
        // This container is the tool entry, while the two hammers inside it form a separate array:
        // one switch shows or hides the hammer as a whole, the other picks the variant.
        var hammerTool = new SceneObject("Hammer", hand);
        var hammers = new SceneObject?[] { Hammer(hammerTool.Transform, "NormalHammer", charged: false), Hammer(hammerTool.Transform, "ChargedHammer", charged: true) };
        hammers[1]!.SetActive(false);
        // CharacterPrefab copies this order into its hand tools, where the index is the work state
        // minus one, and reuses entry 0 for running. Inserting a tool in the middle would shift
        // the states after it.
        var tools = new SceneObject?[] { hammerTool, SeedBag(hand), WateringCan(hand), Sickle(hand), Spade(hand), Shovel(hand) };
        // Starts at 1 so that the hammer, entry 0, stays visible.
        for (var i = 1; i < tools.Length; i++)
        {
            tools[i]!.SetActive(false);
        }

        return new FigureParts(tools, hammers, Helmets(head), Armours(torso), BackPack(torso));
    }

    /// <summary>
    /// Creates an object without a shape, whose origin is the point its children turn around.
    /// </summary>
    private static Transform Pivot(Transform parent, string name, Vector3 position)
    {
        var pivot = new SceneObject(name, parent);
        pivot.Transform.LocalPosition = position;
        return pivot.Transform;
    }

    /// <summary>
    /// The pivot is the hip at 0.8. The sandal's centre at -0.76 and half height of 0.04 reach down
    /// to -0.8, which puts the sole exactly at ground level; a change to one of these numbers needs
    /// the others adjusted.
    /// </summary>
    private static void Leg(Transform model, string name, float x)
    {
        var leg = Pivot(model, name, new Vector3(x, 0.8f, 0f));
        Looks.Part(leg, "Leg", Shape.Box, new Vector3(0.16f, 0.72f, 0.18f), new Vector3(0f, -0.38f, 0f), Skin);
        Looks.Part(leg, "Sandal", Shape.Box, new Vector3(0.18f, 0.08f, 0.27f), new Vector3(0f, -0.76f, 0.04f), Sandal);
    }

    /// <summary>
    /// The shoulder's x of 0.36 is the tunic's half width of 0.28 plus about half a sleeve, so the
    /// arm rests against the torso. The pivot is returned so that a hand can be hung from it.
    /// </summary>
    private static Transform Arm(Transform torso, string name, float x, Color tunic)
    {
        var arm = Pivot(torso, name, new Vector3(x, 0.55f, 0f));
        Looks.Part(arm, "Sleeve", Shape.Box, new Vector3(0.17f, 0.2f, 0.19f), new Vector3(0f, -0.05f, 0f), tunic);
        Looks.Part(arm, "Arm", Shape.Box, new Vector3(0.13f, 0.5f, 0.14f), new Vector3(0f, -0.3f, 0f), Skin);
        return arm;
    }

    /// <summary>
    /// Adds a part and then turns it about its own centre, so the size is given along the part's
    /// axes before the turn.
    /// </summary>
    private static SceneObject Along(Transform parent, string name, Shape shape, Vector3 size, Vector3 position, Color color, Vector3 degrees)
    {
        var part = Looks.Part(parent, name, shape, size, position, color);
        part.Transform.LocalEulerAngles = degrees;
        return part;
    }

    /// <summary>
    /// Both variants share the same handle and head geometry, so swapping them never moves the
    /// hammer. The handle, 0.62 long and centred at 0.26, runs forward from -0.05 to 0.57 and ends
    /// inside the head at 0.56.
    /// </summary>
    private static SceneObject Hammer(Transform tool, string name, bool charged)
    {
        var hammer = new SceneObject(name, tool);
        Along(hammer.Transform, "Handle", Shape.Cylinder, new Vector3(0.06f, 0.62f, 0.06f), new Vector3(0f, 0f, 0.26f), charged ? Glow : Wood, new Vector3(90f, 0f, 0f));
        Looks.Part(hammer.Transform, "Head", Shape.Box, new Vector3(0.16f, 0.3f, 0.17f), new Vector3(0f, 0f, 0.56f), charged ? Gold : Iron);
        if (charged)
        {
            Looks.Part(hammer.Transform, "Glow", Shape.Sphere, new Vector3(0.55f), new Vector3(0f, 0f, 0.56f), GlowHalo);
            Looks.Part(hammer.Transform, "Spark", Shape.Sphere, new Vector3(0.12f), new Vector3(0f, 0.2f, 0.56f), Color.White);
        }
        return hammer;
    }

    /// <summary>
    /// The sack's top, -0.14 plus half of 0.34, lands at 0.03, where the tie closes it and the
    /// seeds show just above.
    /// </summary>
    private static SceneObject SeedBag(Transform hand)
    {
        var bag = new SceneObject("SeedBag", hand);
        Looks.Part(bag.Transform, "Sack", Shape.Sphere, new Vector3(0.3f, 0.34f, 0.3f), new Vector3(0f, -0.14f, 0.05f), Burlap);
        Looks.Part(bag.Transform, "Tie", Shape.Cylinder, new Vector3(0.12f, 0.06f, 0.12f), new Vector3(0f, 0.03f, 0.05f), Leather);
        Looks.Part(bag.Transform, "Seeds", Shape.Sphere, new Vector3(0.14f, 0.06f, 0.14f), new Vector3(0f, 0.07f, 0.05f), Seeds);
        return bag;
    }

    private static SceneObject WateringCan(Transform hand)
    {
        var can = new SceneObject("WateringCan", hand);
        Looks.Part(can.Transform, "Can", Shape.Cylinder, new Vector3(0.26f, 0.28f, 0.26f), new Vector3(0f, -0.16f, 0.05f), Steel);
        Along(can.Transform, "Spout", Shape.Cylinder, new Vector3(0.05f, 0.3f, 0.05f), new Vector3(0f, -0.08f, 0.27f), Steel, new Vector3(50f, 0f, 0f));
        // The can ends at -0.02 and this disc starts there, so the water lies on top of the can;
        // being narrower, it leaves a steel rim visible.
        Looks.Part(can.Transform, "Water", Shape.Cylinder, new Vector3(0.2f, 0.02f, 0.2f), new Vector3(0f, -0.01f, 0.05f), Water);
        Along(can.Transform, "Grip", Shape.Box, new Vector3(0.04f, 0.04f, 0.22f), new Vector3(0f, 0.02f, 0.05f), Iron, Vector3.Zero);
        return can;
    }

    private static SceneObject Sickle(Transform hand)
    {
        var sickle = new SceneObject("Sickle", hand);
        Along(sickle.Transform, "Handle", Shape.Cylinder, new Vector3(0.05f, 0.26f, 0.05f), new Vector3(0f, 0f, 0.1f), Wood, new Vector3(90f, 0f, 0f));
        // Two straight boxes at different yaws, 35 and 120 degrees, stand in for the curve of the
        // blade.
        Along(sickle.Transform, "Blade", Shape.Box, new Vector3(0.03f, 0.05f, 0.3f), new Vector3(0.08f, 0f, 0.32f), Steel, new Vector3(0f, 35f, 0f));
        Along(sickle.Transform, "Tip", Shape.Box, new Vector3(0.03f, 0.05f, 0.2f), new Vector3(0.16f, 0f, 0.2f), Steel, new Vector3(0f, 120f, 0f));
        return sickle;
    }

    /// <summary>
    /// The handle spans 0.35 to -0.65, so the grip sits on its upper end and the blade, whose top
    /// is at -0.63, overlaps the lower end slightly.
    /// </summary>
    private static SceneObject Spade(Transform hand)
    {
        var spade = new SceneObject("Spade", hand);
        Looks.Part(spade.Transform, "Handle", Shape.Cylinder, new Vector3(0.05f, 1f, 0.05f), new Vector3(0f, -0.15f, 0.12f), Wood);
        Looks.Part(spade.Transform, "Grip", Shape.Box, new Vector3(0.2f, 0.05f, 0.05f), new Vector3(0f, 0.35f, 0.12f), Wood);
        Looks.Part(spade.Transform, "Blade", Shape.Box, new Vector3(0.24f, 0.3f, 0.04f), new Vector3(0f, -0.78f, 0.12f), Iron);
        return spade;
    }

    private static SceneObject Shovel(Transform hand)
    {
        var shovel = new SceneObject("Shovel", hand);
        // Handle and scoop turn about their own centres, so a new tilt means changing both angles
        // and moving the scoop to match.
        Along(shovel.Transform, "Handle", Shape.Cylinder, new Vector3(0.05f, 1f, 0.05f), new Vector3(0f, -0.2f, 0.3f), Wood, new Vector3(60f, 0f, 0f));
        Along(shovel.Transform, "Scoop", Shape.Wedge, new Vector3(0.32f, 0.08f, 0.36f), new Vector3(0f, -0.45f, 0.75f), Iron, new Vector3(60f, 0f, 0f));
        return shovel;
    }

    /// <summary>One helmet per rank, plainer to grander.</summary>
    private static SceneObject?[] Helmets(Transform head)
    {
        var container = new SceneObject("Helmets", head).Transform;
        var leather = new SceneObject("Helmet-1-Leather", container);
        Looks.Part(leather.Transform, "Cap", Shape.Sphere, new Vector3(0.41f, 0.24f, 0.41f), new Vector3(0f, 0.1f, 0f), Leather);

        var bronze = new SceneObject("Helmet-2-Bronze", container);
        Looks.Part(bronze.Transform, "Bowl", Shape.Sphere, new Vector3(0.42f, 0.26f, 0.42f), new Vector3(0f, 0.1f, 0f), Bronze);
        Looks.Part(bronze.Transform, "CheekL", Shape.Box, new Vector3(0.04f, 0.16f, 0.12f), new Vector3(-0.19f, -0.04f, 0.06f), Bronze);
        Looks.Part(bronze.Transform, "CheekR", Shape.Box, new Vector3(0.04f, 0.16f, 0.12f), new Vector3(0.19f, -0.04f, 0.06f), Bronze);

        var iron = new SceneObject("Helmet-3-Iron", container);
        Looks.Part(iron.Transform, "Bowl", Shape.Sphere, new Vector3(0.43f, 0.27f, 0.43f), new Vector3(0f, 0.1f, 0f), Iron);
        Looks.Part(iron.Transform, "Brim", Shape.Cylinder, new Vector3(0.48f, 0.03f, 0.48f), new Vector3(0f, 0.02f, -0.02f), Iron);
        Looks.Part(iron.Transform, "Crest", Shape.Box, new Vector3(0.06f, 0.14f, 0.38f), new Vector3(0f, 0.28f, 0f), Crest);

        var gold = new SceneObject("Helmet-4-Gold", container);
        Looks.Part(gold.Transform, "Bowl", Shape.Sphere, new Vector3(0.44f, 0.28f, 0.44f), new Vector3(0f, 0.1f, 0f), Gold);
        Looks.Part(gold.Transform, "Brim", Shape.Cylinder, new Vector3(0.5f, 0.03f, 0.5f), new Vector3(0f, 0.02f, -0.02f), Gold);
        Looks.Part(gold.Transform, "Plume", Shape.Box, new Vector3(0.08f, 0.26f, 0.46f), new Vector3(0f, 0.34f, -0.03f), Crest);
        Looks.Part(gold.Transform, "Crown", Shape.Box, new Vector3(0.1f, 0.05f, 0.48f), new Vector3(0f, 0.22f, -0.03f), Gold);

        // The array runs from 0 while the object names count from 1: index 0 is
        // "Helmet-1-Leather". All are hidden, so the figure starts bareheaded.
        SceneObject?[] helmets = [leather, bronze, iron, gold];
        foreach (var helmet in helmets)
        {
            helmet!.SetActive(false);
        }
        return helmets;
    }

    /// <summary>One armour per armour index: leather, bronze, segmented iron.</summary>
    private static SceneObject?[] Armours(Transform torso)
    {
        var container = new SceneObject("Armours", torso).Transform;
        var leather = new SceneObject("Armour-0-Leather", container);
        // At 0.6 by 0.38 the vest stands 0.02 proud of the tunic on each side, which keeps the
        // tunic from showing through.
        Looks.Part(leather.Transform, "Vest", Shape.Box, new Vector3(0.6f, 0.42f, 0.38f), new Vector3(0f, 0.38f, 0f), Leather);
        Looks.Part(leather.Transform, "Straps", Shape.Box, new Vector3(0.62f, 0.05f, 0.4f), new Vector3(0f, 0.5f, 0f), Sandal);

        var bronze = new SceneObject("Armour-1-Bronze", container);
        Looks.Part(bronze.Transform, "Cuirass", Shape.Box, new Vector3(0.6f, 0.46f, 0.4f), new Vector3(0f, 0.38f, 0f), Bronze);
        Looks.Part(bronze.Transform, "Ridge", Shape.Box, new Vector3(0.06f, 0.4f, 0.04f), new Vector3(0f, 0.38f, 0.2f), Gold);
        Looks.Part(bronze.Transform, "ShoulderL", Shape.Sphere, new Vector3(0.22f, 0.12f, 0.24f), new Vector3(-0.33f, 0.6f, 0f), Bronze);
        Looks.Part(bronze.Transform, "ShoulderR", Shape.Sphere, new Vector3(0.22f, 0.12f, 0.24f), new Vector3(0.33f, 0.6f, 0f), Bronze);

        var segmented = new SceneObject("Armour-2-Segmented", container);
        // Bands sit at 0.22, 0.36 and 0.5; with a height of 0.11 and a step of 0.14, a gap of 0.03
        // stays open between them. The colours run steel, iron, steel.
        for (var band = 0; band < 3; band++)
        {
            Looks.Part(segmented.Transform, $"Band-{band}", Shape.Box, new Vector3(0.61f, 0.11f, 0.4f), new Vector3(0f, 0.22f + 0.14f * band, 0f), band % 2 == 0 ? Steel : Iron);
        }
        // Shoulder plates hang from the torso, so they stay in place while the arms swing.
        Looks.Part(segmented.Transform, "ShoulderL", Shape.Box, new Vector3(0.22f, 0.08f, 0.3f), new Vector3(-0.34f, 0.6f, 0f), Steel);
        Looks.Part(segmented.Transform, "ShoulderR", Shape.Box, new Vector3(0.22f, 0.08f, 0.3f), new Vector3(0.34f, 0.6f, 0f), Steel);

        // Here the index equals the number in the object name, unlike the helmets.
        SceneObject?[] armours = [leather, bronze, segmented];
        foreach (var armour in armours)
        {
            armour!.SetActive(false);
        }
        return armours;
    }

    /// <summary>A pack on the back with a pile of stones that grows as the wallet fills.</summary>
    private static SceneObject?[] BackPack(Transform torso)
    {
        var pack = new SceneObject("BackPack", torso).Transform;
        // The frame's front face ends up at z -0.19, just behind the tunic's back at -0.17. The
        // straps' local 0.45 lands at 0.16 on the torso, so they show slightly on the chest.
        pack.LocalPosition = new Vector3(0f, 0.34f, -0.29f);
        Looks.Part(pack, "Frame", Shape.Box, new Vector3(0.46f, 0.5f, 0.2f), Vector3.Zero, Leather);
        Looks.Part(pack, "StrapL", Shape.Box, new Vector3(0.06f, 0.5f, 0.04f), new Vector3(-0.16f, 0f, 0.45f), Sandal);
        Looks.Part(pack, "StrapR", Shape.Box, new Vector3(0.06f, 0.5f, 0.04f), new Vector3(0.16f, 0f, 0.45f), Sandal);
        // Listed from the bottom up: three stones, then two, then one. Showing them in index order
        // keeps the pile supported; another order would leave stones hanging in the air.
        Vector3[] places =
        [
            new(-0.11f, 0.3f, 0f), new(0.11f, 0.3f, 0.01f), new(0f, 0.3f, -0.08f),
            new(-0.06f, 0.44f, -0.02f), new(0.07f, 0.45f, 0f), new(0f, 0.58f, -0.01f),
        ];
        var stones = new SceneObject?[places.Length];
        for (var i = 0; i < places.Length; i++)
        {
            var stone = Looks.Part(pack, $"BackPackStone-{i + 1}", Shape.Box, new Vector3(0.16f, 0.13f, 0.15f), places[i], i % 2 == 0 ? Stone : StoneLight);
            // The angles come from the index, so the pile looks irregular yet is the same for each
            // figure: stone 4 gets a yaw of 100 and a roll of 8 degrees.
            stone.Transform.LocalEulerAngles = new Vector3(0f, 25f * i, 8f * (i % 3));
            stone.SetActive(false);
            stones[i] = stone;
        }
        return stones;
    }
}
