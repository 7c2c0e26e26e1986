using Colonia.Game.Core;

namespace Colonia.Game.Content.Guide;

/// <summary>
/// "guide": a guide item whose arrow stands at the object's place. "unlocked" is the key whose first unlock starts
/// the camera trip (a type name such as "StoneStore", or "Horse"); "toCheck" the key of the goal the arrow shows,
/// whose earlier unlock makes the trip unneeded; "height" how high the arrow's tip hovers.
/// </summary>
public sealed class GuideKind : MapObjectKind<GuideItemDesign>
{
    public const string GuideArrowTag = "GuideArrow";

    public override string Kind => "guide";

    public override string Tag => GuideArrowTag;

    public override GuideItemDesign Read(MapFields fields)
    {
        var unlocked = Key(fields, "unlocked");
        var toCheck = Key(fields, "toCheck");
        var height = fields.Float("height", GuideArrowPrefab.DefaultHeight);
        if (height <= 0f)
        {
            fields.Fault("height", "the arrow must hover above the ground");
        }
        if (unlocked.Length > 0 && unlocked == toCheck)
        {
            fields.Fault("toCheck", "the goal may not be the key that starts the guide: it is marked first, so the trip would never show");
        }
        // The guide finds an item by its key, so a key may start one item per map.
        if (unlocked.Length > 0 && !fields.Context.Claim(Kind, unlocked))
        {
            fields.Fault("unlocked", $"another guide of this map already starts with '{unlocked}'");
        }
        return new GuideItemDesign(unlocked, toCheck, height);
    }

    public override void Build(MapObject obj, GuideItemDesign design, MapBuildContext context)
    {
        var parent = GuideSetup.ArrowContainer(context.Scene) ?? context.ObjectContainer;
        var arrow = GuideArrowPrefab.Build(parent, obj.Name, obj.Placement.Position, design.Height, GuideArrowPrefab.GoalColor);
        arrow.Tag = GuideArrowTag;
        if (GuideSetup.FindGuide(context.Scene) is { } guide)
        {
            guide.guideItems = [.. guide.guideItems, new GameGuideItem { unlocked = design.Unlocked, toCheck = design.ToCheck, arrow = arrow }];
        }
    }

    private static string Key(MapFields fields, string field)
    {
        var key = fields.String(field, true);
        if (key is not null && string.IsNullOrWhiteSpace(key))
        {
            fields.Fault(field, "may not be empty");
        }
        return key ?? string.Empty;
    }
}
