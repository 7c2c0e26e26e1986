/*
 * Reads a map object's intro step and, when the map is built, puts an empty marker at its place
 * and stores the marker's transform in the guide under that step's index. Read reports a bad step
 * as a fault but still returns a number.
 */
using System.Globalization;
using Colonia.Game.Core;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Content.Guide;

/// <summary>"introTarget": the point the intro arrow turns to during intro step "step" (0 for the first).</summary>
public sealed class IntroTargetKind : MapObjectKind<int>
{
    public const string IntroTargetTag = "IntroTarget";

    public override string Kind => "introTarget";

    public override string Tag => IntroTargetTag;

    public override int Read(MapFields fields)
    {
        var steps = Config.introDefaultValues.Length;
        var step = fields.Int("step", -1, min: 0, required: true);
        // Still negative means no usable step. Returning before Claim keeps this object from
        // taking step 0 away from the one that really has it.
        if (step < 0)
        {
            return 0;
        }
        if (step >= steps)
        {
            fields.Fault("step", $"there are {steps} intro steps, numbered from 0");
        }
        else if (!fields.Context.Claim(Kind, step.ToString(CultureInfo.InvariantCulture)))
        {
            fields.Fault("step", $"intro step {step} already has a target in this map");
        }
        return step;
    }

    public override void Build(MapObject obj, int step, MapBuildContext context)
    {
        var target = new SceneObject(obj.Name, context.ObjectContainer) { Tag = IntroTargetTag };
        target.Transform.Position = obj.Placement.Position;
        if (GuideSetup.FindGuide(context.Scene) is not { } guide)
        {
            return;
        }
        // Targets may arrive in any order: step 2 arriving first grows an empty array to three
        // slots, leaving 0 and 1 null until their own objects are built.
        if (guide.introTargets.Length <= step)
        {
            var grown = guide.introTargets;
            Array.Resize(ref grown, step + 1);
            guide.introTargets = grown;
        }
        guide.introTargets[step] = target.Transform;
    }
}
