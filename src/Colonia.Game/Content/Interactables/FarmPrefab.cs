/*
 * Builds the scene objects of one farm from its FarmDesign and wires them into a FarmResource.
 * Build sets up the root with its colliders, then the level looks, and then hangs the plots under
 * the unlocked look of level 0, so the levels must exist first. The rest box, worker sign and path
 * marker sit on the root instead, and start hidden. Footprint is the shared measure behind the
 * trigger, fence, field and corner objects. Two clips report back through an AnimationEventSender:
 * the ripe clip to its plot's ItemPiece, the path clip to the FarmResource.
 */
using System.Globalization;
using System.Numerics;
using Colonia.Game.Characters;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Platform.Animation;
using Colonia.Platform.Physics;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;
using PlatformAnimation = Colonia.Platform.Animation.Animation;

namespace Colonia.Game.Content.Interactables;

/// <summary>
/// A fenced field of plots. Each plot has one look per work step and the ripe look, whose clip reports
/// "CanPickItem"; the rest box counts down, the worker sign shows a hired worker, and the path object walks the
/// rows for a worker, reporting the end of each loop.
/// </summary>
public static class FarmPrefab
{
    public const string PiecesName = "Pieces";
    public const string RipeClipName = "Ripe";
    public const string AutoPathClipName = "AutoPath";
    /// <summary>
    /// Distance between the centres of neighbouring plots. A bed is 1.1 wide, so 0.2 of bare field
    /// shows between two beds; a wider bed would need a wider spacing.
    /// </summary>
    public const float PlotSpacing = 1.3f;

    /// <summary>The picture beside a resting farm's countdown.</summary>
    public const string RestClock = "icon-clock";

    /// <summary>The farm's trigger: it reaches past the fence, so a player standing at a locked farm is inside it.</summary>
    public static TriggerVolume TriggerOf(FarmDesign design) =>
        new(Footprint(design) + new Vector3(1.2f, 1f, 1.2f), new Vector3(0f, 1f, 0f));

    /// <summary>
    /// Size of the fenced ground: one spacing per plot plus 0.8 in all for the margin. A farm of 3
    /// columns and 2 rows measures 3 * 1.3 + 0.8 = 4.7 by 2 * 1.3 + 0.8 = 3.4.
    /// </summary>
    private static Vector3 Footprint(FarmDesign design) => new(design.Columns * PlotSpacing + 0.8f, 1f, design.Rows * PlotSpacing + 0.8f);

    /// <summary>
    /// Returns the FarmResource with its references filled in. The position and yaw are local to
    /// the parent, and everything built below is placed relative to the root, so the farm turns as
    /// one piece.
    /// </summary>
    public static FarmResource Build(Transform parent, string name, Vector3 localPosition, float yaw, FarmDesign design)
    {
        var footprint = Footprint(design);
        var root = new SceneObject(name, parent) { Tag = Tags.Farm, Layer = Layers.Trigger };
        root.Transform.LocalPosition = localPosition;
        root.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        var volume = TriggerOf(design);
        trigger.Size = volume.Size;
        trigger.Center = volume.Center;
        // A second collider on the same object, this one not a trigger. It matches the footprint
        // without the trigger's extra 1.2, so the trigger reaches 0.6 past it on each side.
        var fence = root.AddComponent<BoxCollider>();
        fence.Size = footprint with { Y = 0.8f };
        fence.Center = new Vector3(0f, 0.4f, 0f);

        var farm = root.AddComponent<FarmResource>();
        farm.type = design.Good;
        farm.data = design.Record;
        farm.states = design.Steps;
        farm.timeOutDuration = design.TimeOut;
        farm.visibilityChecker = LevelLooks.VisibilityBox(root.Transform, footprint);
        // LevelLooks.Build makes at least one level even when there are no costs, which is why
        // levels[0] can be used below without a check. The level number is ignored by both
        // builders, so all levels of a farm look alike.
        farm.levels = LevelLooks.Build(farm, design.Record.unlockCosts.Length, (p, _) => Field(p, footprint), (p, _) => LevelLooks.GhostOf(p, footprint, Vector3.Zero, t => Field(t, footprint)), Arrival.Rise);
        // The tag shows the first cost only and hangs under the locked look, so it disappears
        // together with it. A farm without costs gets no tag and its unlockCostLabel is left
        // unset.
        if (design.Record.unlockCosts.Length > 0)
        {
            var cost = design.Record.unlockCosts[0];
            farm.unlockCostLabel = LevelLooks.PriceTag(farm.levels[0].locked.Transform, cost.currency, cost.value, new Vector3(0f, 1.4f, 0f), farm.Name);
        }
        // The plots belong to the unlocked look of level 0 alone: they are absent from the ghost
        // and the arriving field, and hidden while that look is inactive.
        farm.pieces = BuildPlots(farm.levels[0].unlocked.Transform, design);
        (farm.timeOutBox, farm.timeOutLabel) = BuildTimeOutBox(root.Transform, footprint);
        farm.workerSign = BuildWorkerSign(root.Transform, footprint);
        (farm.autoPath, farm.autoPathAnim) = BuildAutoPath(root.Transform, farm, design);
        return farm;
    }

    private static void Field(Transform parent, Vector3 footprint)
    {
        // The slab is 0.1 high and centred at 0.05, so its top lies at 0.1, the height at which
        // BuildPlots sets the plots. Fences stand on three sides; the negative Z side stays open.
        Looks.Part(parent, "Field", Shape.Box, new Vector3(footprint.X, 0.1f, footprint.Z), new Vector3(0f, 0.05f, 0f), Palette.SoilWet);
        var hx = footprint.X / 2f;
        var hz = footprint.Z / 2f;
        Looks.Part(parent, "FenceBack", Shape.Box, new Vector3(footprint.X, 0.35f, 0.08f), new Vector3(0f, 0.3f, hz), Palette.Fence);
        Looks.Part(parent, "FenceLeft", Shape.Box, new Vector3(0.08f, 0.35f, footprint.Z), new Vector3(-hx, 0.3f, 0f), Palette.Fence);
        Looks.Part(parent, "FenceRight", Shape.Box, new Vector3(0.08f, 0.35f, footprint.Z), new Vector3(hx, 0.3f, 0f), Palette.Fence);
    }

    /// <summary>The plots in rows; the plot order is the order a worker's path walks them.</summary>
    private static Transform BuildPlots(Transform parent, FarmDesign design)
    {
        var pieces = new SceneObject(PiecesName, parent);
        // Centres the grid on the farm. With 3 columns the first x is -(3 - 1) * 1.3 / 2 = -1.3,
        // giving -1.3, 0 and 1.3; with 2 rows z is -0.65 and 0.65. BuildAutoPath repeats this sum
        // for x and z, so change both together or the marker will miss the plots.
        var origin = new Vector3(-(design.Columns - 1) * PlotSpacing / 2f, 0.1f, -(design.Rows - 1) * PlotSpacing / 2f);
        for (var r = 0; r < design.Rows; r++)
        {
            for (var c = 0; c < design.Columns; c++)
            {
                BuildPlot(pieces.Transform, $"Plot-{r}-{c}", origin + new Vector3(c * PlotSpacing, 0f, r * PlotSpacing), design);
            }
        }
        return pieces.Transform;
    }

    private static void BuildPlot(Transform parent, string name, Vector3 position, FarmDesign design)
    {
        var plot = new SceneObject(name, parent) { Tag = Tags.FarmPiece, Layer = Layers.Trigger };
        plot.Transform.LocalPosition = position;
        var bed = plot.AddComponent<ShapeRenderer>();
        bed.Shape = Shape.Box;
        bed.Size = new Vector3(1.1f, 0.08f, 1.1f);
        bed.Color = design.Good == WalletItem.Clay ? Palette.ClayDug : Palette.Soil;
        // The contact covers the drawn bed, so a plot is worked wherever the player sees it touched.
        var box = plot.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(bed.Size.X, 1f, bed.Size.Z);
        box.Center = new Vector3(0f, 0.5f, 0f);
        var piece = plot.AddComponent<ItemPiece>();
        piece.walletItem = design.Good;
        // The looks are added in the order the work passes through them: Bare, one for each step
        // but the last, then Ripe. Only Bare starts active.
        var first = new SceneObject("Bare", plot.Transform);
        BareLook(first.Transform, design.Good);
        // The last step gets no look of its own because the ripe look follows it. Seeding,
        // Watering, Harvesting gives Bare, Seeding, Watering, Ripe; a single step gives just Bare
        // and Ripe.
        for (var step = 0; step < design.Steps.Length - 1; step++)
        {
            var look = new SceneObject(design.Steps[step].ToString(), plot.Transform);
            StepLook(look.Transform, design.Steps[step]);
            look.SetActive(false);
        }
        BuildRipe(plot.Transform, piece, design.Good);
    }

    /// <summary>Before the first step: tilled furrows for grain, a smooth bank of red earth for clay.</summary>
    private static void BareLook(Transform look, WalletItem good)
    {
        if (good == WalletItem.Clay)
        {
            Looks.Part(look, "Bank", Shape.Box, new Vector3(0.95f, 0.16f, 0.95f), new Vector3(0f, 0.08f, 0f), Palette.ClayEarth);
            Looks.Part(look, "Crown", Shape.Sphere, new Vector3(0.7f, 0.22f, 0.7f), new Vector3(0f, 0.14f, 0f), Palette.ClayEarth);
            return;
        }
        Furrows(look, Palette.Soil);
    }

    private static void Furrows(Transform look, Color color)
    {
        for (var i = 0; i < 2; i++)
        {
            Looks.Part(look, $"Furrow-{i}", Shape.Box, new Vector3(0.95f, 0.14f, 0.3f), new Vector3(0f, 0.07f, -0.22f + 0.44f * i), color);
        }
    }

    /// <summary>
    /// The plot once a step is done: pale seeds in the furrows; watered dark earth grown into green stalks with golden
    /// ears; a dug pit with its heap and the shovel left in it.
    /// </summary>
    private static void StepLook(Transform look, CharacterState step)
    {
        switch (step)
        {
            case CharacterState.Seeding:
                Furrows(look, Palette.Soil);
                for (var i = 0; i < 4; i++)
                {
                    // Integer division picks the side and the remainder picks the furrow: seeds 0
                    // and 1 lie at x -0.3, seeds 2 and 3 at 0.3, and z alternates between -0.22
                    // and 0.22, the centres of the two furrows.
                    Looks.Part(look, $"Seed-{i}", Shape.Sphere, new Vector3(0.13f, 0.1f, 0.13f), new Vector3(-0.3f + 0.6f * (i / 2), 0.16f, -0.22f + 0.44f * (i % 2)), Palette.Seed);
                }
                break;
            case CharacterState.Watering:
                Furrows(look, Palette.SoilWet);
                Looks.Part(look, "Puddle", Shape.Cylinder, new Vector3(0.4f, 0.02f, 0.25f), new Vector3(0.28f, 0.15f, 0f), Puddle);
                for (var i = 0; i < 3; i++)
                {
                    // Staggers the stalks over the two furrows: the middle one stands in the far
                    // furrow at z 0.22, the outer two at -0.22.
                    var at = new Vector3(-0.3f + 0.3f * i, 0f, i == 1 ? 0.22f : -0.22f);
                    Looks.Part(look, $"Stalk-{i}", Shape.Cone, new Vector3(0.2f, 0.5f, 0.2f), at + new Vector3(0f, 0.35f, 0f), Palette.Sprout);
                    Looks.Part(look, $"Ear-{i}", Shape.Capsule, new Vector3(0.15f, 0.28f, 0.15f), at + new Vector3(0f, 0.64f, 0f), Palette.Wheat);
                }
                break;
            case CharacterState.Digging:
                Looks.Part(look, "Rim", Shape.Cylinder, new Vector3(0.85f, 0.1f, 0.85f), new Vector3(0f, 0.06f, 0f), Palette.ClayEarth);
                Looks.Part(look, "Hole", Shape.Cylinder, new Vector3(0.6f, 0.04f, 0.6f), new Vector3(0f, 0.12f, 0f), Palette.SoilWet);
                Looks.Part(look, "Heap", Shape.Sphere, new Vector3(0.45f, 0.35f, 0.45f), new Vector3(0.33f, 0.2f, 0.33f), Palette.ClayDug);
                Looks.Part(look, "Shovel", Shape.Box, new Vector3(0.05f, 0.55f, 0.05f), new Vector3(0.33f, 0.55f, 0.33f), Looks.DarkWood).Transform.LocalEulerAngles = new Vector3(0f, 0f, -20f);
                break;
            // Harvesting and Shoveling land here when they are not the last step, and show a plain
            // wet slab.
            default:
                Looks.Part(look, "Worked", Shape.Box, new Vector3(0.9f, 0.1f, 0.9f), new Vector3(0f, 0.05f, 0f), Palette.SoilWet);
                break;
        }
    }

    private static readonly Color Puddle = new(0.36f, 0.7f, 0.9f, 0.75f);

    /// <summary>The ripe look pops up and is gathered; the end of its clip lets the plot release its icon.</summary>
    private static void BuildRipe(Transform plot, ItemPiece piece, WalletItem good)
    {
        var ripe = new SceneObject("Ripe", plot);
        // Wheat has its own ripe look; every other good gets the clay blocks, so a new farm good
        // needs a branch here to look like itself.
        if (good == WalletItem.Wheat)
        {
            // A golden sheaf: three stalks leaning together, tied with a band.
            for (var i = 0; i < 3; i++)
            {
                Looks.Part(ripe.Transform, $"Stalk-{i}", Shape.Capsule, new Vector3(0.24f, 1f, 0.24f), new Vector3(-0.15f + 0.15f * i, 0.55f, 0.05f * (i - 1)), Palette.Wheat)
                    .Transform.LocalEulerAngles = new Vector3(0f, 0f, 14f * (1 - i));
            }
            Looks.Part(ripe.Transform, "Band", Shape.Cylinder, new Vector3(0.46f, 0.1f, 0.34f), new Vector3(0f, 0.5f, 0f), Palette.Fence);
        }
        else
        {
            // Shovelled clay, cut into two wet blocks.
            Looks.Part(ripe.Transform, "Block-0", Shape.Box, new Vector3(0.45f, 0.3f, 0.35f), new Vector3(-0.12f, 0.2f, 0f), Palette.Clay);
            Looks.Part(ripe.Transform, "Block-1", Shape.Box, new Vector3(0.4f, 0.28f, 0.35f), new Vector3(0.05f, 0.48f, 0.05f), Palette.ClayEarth).Transform.LocalEulerAngles = new Vector3(0f, 25f, 0f);
        }
        // Grows from a tenth to 1.2, settles at full size by 0.4 s and shrinks almost to nothing
        // at 0.55 s. The event sits on the final key, so the piece hears of it once the look has
        // shrunk away; keep the clip length, last key and event time equal.
        var clip = new AnimationClip(RipeClipName, 0.55f)
            .Scale(string.Empty, (0f, new Vector3(0.1f, 0.1f, 0.1f)), (0.25f, new Vector3(1.2f, 1.2f, 1.2f)), (0.4f, Vector3.One), (0.55f, new Vector3(0.01f, 0.01f, 0.01f)))
            .Event(0.55f, ItemPiece.CanPickItemEvent);
        var animation = ripe.AddComponent<PlatformAnimation>();
        animation.AddClip(clip);
        animation.PlayAutomatically = true;
        ripe.AddComponent<AnimationEventSender>().handler = piece;
        ripe.SetActive(false);
    }

    private static (SceneObject Box, TextLabel Label) BuildTimeOutBox(Transform root, Vector3 footprint)
    {
        var box = new SceneObject("TimeOutBox", root);
        // Stands 0.4 outside the right fence at the open front corner: x 2.75 and z -1.7 for a
        // footprint of 4.7 by 3.4. The worker sign mirrors it on the left.
        box.Transform.LocalPosition = new Vector3(footprint.X / 2f + 0.4f, 0f, -footprint.Z / 2f);
        Looks.Part(box.Transform, "Crate", Shape.Box, new Vector3(0.7f, 0.7f, 0.7f), new Vector3(0f, 0.35f, 0f), Looks.SignBoard);
        LevelLooks.SignIcon(box.Transform, "Clock", RestClock, new Vector3(-0.45f, 1.3f, 0f), 0.8f);
        var label = Looks.Label(box.Transform, "TimeOutLabel", new Vector3(0.35f, 1.3f, 0f), 0.9f, Palette.Text, 0f.ToString(CultureInfo.InvariantCulture));
        label.OutlineColor = Looks.SignTextOutline;
        box.SetActive(false);
        return (box, label);
    }

    private static SceneObject BuildWorkerSign(Transform root, Vector3 footprint)
    {
        var sign = new SceneObject("WorkerSign", root);
        sign.Transform.LocalPosition = new Vector3(-footprint.X / 2f - 0.4f, 0f, -footprint.Z / 2f);
        Looks.Part(sign.Transform, "Post", Shape.Cylinder, new Vector3(0.1f, 1.2f, 0.1f), new Vector3(0f, 0.6f, 0f), Looks.DarkWood);
        Looks.Part(sign.Transform, "Board", Shape.Box, new Vector3(0.7f, 0.5f, 0.06f), new Vector3(0f, 1.2f, 0f), Looks.SignBoard);
        Looks.Part(sign.Transform, "Head", Shape.Sphere, new Vector3(0.2f, 0.2f, 0.2f), new Vector3(0f, 1.3f, -0.05f), Palette.HorseCoat);
        Looks.Part(sign.Transform, "Tunic", Shape.Capsule, new Vector3(0.22f, 0.25f, 0.1f), new Vector3(0f, 1.1f, -0.05f), Palette.Charge);
        sign.SetActive(false);
        return sign;
    }

    /// <summary>
    /// A marker that walks the rows of plots in a snake, once per work step. Each loop reports
    /// "DidCompleteAutoPath"; a farm with a single step reports "DidStoneCompleteAutoPath" after its one pass.
    /// </summary>
    private static (SceneObject Path, PlatformAnimation Animation) BuildAutoPath(Transform root, FarmResource farm, FarmDesign design)
    {
        var path = new SceneObject("AutoPath", root);
        Looks.Part(path.Transform, "Marker", Shape.Cone, new Vector3(0.3f, 0.4f, 0.3f), new Vector3(0f, 1.2f, 0f), Palette.Charge).Transform.LocalEulerAngles = new Vector3(180f, 0f, 0f);
        var origin = new Vector3(-(design.Columns - 1) * PlotSpacing / 2f, 0f, -(design.Rows - 1) * PlotSpacing / 2f);
        var keys = new List<(float, Vector3)>();
        const float secondsPerPlot = 0.5f;
        for (var r = 0; r < design.Rows; r++)
        {
            for (var i = 0; i < design.Columns; i++)
            {
                // Even rows run left to right and odd rows back again, so the marker never jumps
                // across the field: with 3 columns the order is 0, 1, 2 and then 2, 1, 0.
                // BuildPlots creates every row left to right, so on odd rows the path meets the
                // plots in reverse order of creation.
                var c = r % 2 == 0 ? i : design.Columns - 1 - i;
                // The count before the add serves as the key's index, so the times run 0, 0.5, 1.0
                // and so on, one plot every half second.
                keys.Add((keys.Count * secondsPerPlot, origin + new Vector3(c * PlotSpacing, 0f, r * PlotSpacing)));
            }
        }
        // Six plots have their last key at 5 * 0.5 = 2.5 s, which is the clip's length. A single
        // plot would give 0, so the length is held to at least one plot's time.
        var length = Math.Max(secondsPerPlot, (keys.Count - 1) * secondsPerPlot);
        var singlePass = design.Steps.Length == 1;
        var clip = new AnimationClip(AutoPathClipName, length, singlePass ? WrapMode.Once : WrapMode.Loop).Position(string.Empty, [.. keys]);
        // The event falls on the last key, when the marker reaches the final plot. The wrap mode
        // and the event name hang on the same test and must stay paired: one step plays once,
        // otherwise the clip loops and reports each pass.
        clip.Event(length, singlePass ? FarmResource.DidStoneCompleteAutoPathEvent : FarmResource.DidCompleteAutoPathEvent);
        var animation = path.AddComponent<PlatformAnimation>();
        animation.AddClip(clip);
        animation.PlayAutomatically = true;
        path.AddComponent<AnimationEventSender>().handler = farm;
        path.SetActive(false);
        return (path, animation);
    }
}
