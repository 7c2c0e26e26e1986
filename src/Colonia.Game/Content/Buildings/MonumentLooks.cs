using System.Numerics;
using Colonia.Game.Content.Interactables;
using Colonia.Game.Core;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Content.Buildings;

/// <summary>
/// The monuments and the columns they are built from. The colosseum is a ring of two-tier arches round a sand
/// arena and the pavilion a ring of slender columns under a dome (both built round their centre); the aqueduct
/// is a row of arches carrying a water channel and the city centre a colonnade before a domed hall (both built
/// along a row). A column under construction shows its stages one after another, from the footing up.
/// </summary>
public static class MonumentLooks
{
    public static readonly Color Sandstone = Color.FromHex("#E9DCC0");
    public static readonly Color Shade = Color.FromHex("#CDBE9E");
    public static readonly Color Arena = Color.FromHex("#E6C98A");
    public static readonly Color Banner = Color.FromHex("#C0392B");

    public static int DefaultColumns(StaticResourceType type) => type switch
    {
        StaticResourceType.Colosseum => 12,
        StaticResourceType.Pavilion => 8,
        _ => 6,
    };

    public static bool IsRing(StaticResourceType type) => type is StaticResourceType.Colosseum or StaticResourceType.Pavilion;

    public static float Radius(StaticResourceType type) => type == StaticResourceType.Colosseum ? 4.4f : 2.2f;

    public static float Spacing(StaticResourceType type) => type == StaticResourceType.Aquaduct ? 1.8f : 1.3f;

    public static float Height(StaticResourceType type) => type switch
    {
        StaticResourceType.Colosseum => 4.4f,
        StaticResourceType.Aquaduct => 4f,
        StaticResourceType.Pavilion => 3.6f,
        _ => 3.4f,
    };

    private const float CityCenterDomeTop = 3.4f + 3.35f;

    /// <summary>The highest point of the finished monument, over which its badge floats.</summary>
    public static float Top(StaticResourceType type) => type switch
    {
        StaticResourceType.CityCenter => CityCenterDomeTop,
        StaticResourceType.Aquaduct => Height(type) + 0.12f,
        StaticResourceType.Pavilion => Height(type) + 1.55f,
        _ => Height(type) + 0.3f,
    };

    public static Vector3 Footprint(StaticResourceType type, int columns)
    {
        if (IsRing(type))
        {
            var d = 2f * Radius(type) + 1.2f;
            return new Vector3(d, 1f, d);
        }
        var length = Spacing(type) * (columns - 1) + 1.2f;
        return type == StaticResourceType.Aquaduct ? new Vector3(length, 1f, 1.6f) : new Vector3(length, 1f, 4.4f);
    }

    /// <summary>Where column <paramref name="index"/> of <paramref name="count"/> stands, and its turn about the vertical axis.</summary>
    public static (Vector3 Position, float Yaw) ColumnPlace(StaticResourceType type, int index, int count)
    {
        if (IsRing(type))
        {
            var yaw = 360f / count * index;
            return (Vector3.Transform(new Vector3(0f, 0f, Radius(type)), MathUtil.FromEulerDegrees(new Vector3(0f, yaw, 0f))), yaw);
        }
        var x = Spacing(type) * (index - (count - 1) / 2f);
        return (new Vector3(x, 0f, type == StaticResourceType.CityCenter ? -1.6f : 0f), 0f);
    }

    /// <summary>The piece of column <paramref name="stage"/> of <paramref name="stages"/>: stacked, they make one whole column.</summary>
    public static void Stage(Transform parent, StaticResourceType type, int stage, int stages)
    {
        var height = Height(type);
        var from = height * stage / stages;
        var to = height * (stage + 1) / stages;
        var width = type == StaticResourceType.Pavilion || type == StaticResourceType.CityCenter ? 0.36f : 0.7f;
        var shape = type == StaticResourceType.Pavilion || type == StaticResourceType.CityCenter ? Shape.Cylinder : Shape.Box;
        Looks.Part(parent, "Piece", shape, new Vector3(width, to - from, width), new Vector3(0f, (from + to) / 2f, 0f), stage % 2 == 0 ? Sandstone : Shade);
        // Scaffolding beside the growing column.
        Looks.Part(parent, "Pole", Shape.Box, new Vector3(0.08f, to - from, 0.08f), new Vector3(width / 2f + 0.15f, (from + to) / 2f, -width / 2f - 0.15f), Looks.Plank);
    }

    /// <summary>One finished column of the monument, in its own place (the object is already turned and placed).</summary>
    public static void Column(Transform parent, StaticResourceType type, int count, int index)
    {
        var height = Height(type);
        switch (type)
        {
            case StaticResourceType.Colosseum:
            {
                // The arches span to the next column round the ring.
                var next = Vector3.Transform(new Vector3(0f, 0f, Radius(type)), MathUtil.FromEulerDegrees(new Vector3(0f, 360f / count, 0f))) - new Vector3(0f, 0f, Radius(type));
                var chord = next.Length();
                var middle = next / 2f;
                var lower = height * 0.55f;
                Looks.Part(parent, "Pier", Shape.Box, new Vector3(0.7f, lower, 0.7f), new Vector3(0f, lower / 2f, 0f), Sandstone);
                Looks.Part(parent, "Arch", Shape.Box, new Vector3(chord, 0.45f, 0.7f), middle + new Vector3(0f, lower + 0.22f, 0f), Shade)
                    .Transform.LocalEulerAngles = new Vector3(0f, 180f / count, 0f);
                var upper = height - lower - 0.45f;
                Looks.Part(parent, "UpperPier", Shape.Box, new Vector3(0.55f, upper, 0.55f), new Vector3(0f, lower + 0.45f + upper / 2f, 0f), Sandstone);
                Looks.Part(parent, "Cornice", Shape.Box, new Vector3(chord + 0.1f, 0.3f, 0.75f), middle + new Vector3(0f, height + 0.15f, 0f), Shade)
                    .Transform.LocalEulerAngles = new Vector3(0f, 180f / count, 0f);
                break;
            }
            case StaticResourceType.Aquaduct:
            {
                // Each column carries the span to the next one; the last ends over its own pier instead of
                // running on into whatever stands beside the aqueduct.
                var span = index < count - 1 ? Spacing(type) : 0.6f;
                var middle = index < count - 1 ? span / 2f : 0f;
                Looks.Part(parent, "Pier", Shape.Box, new Vector3(0.6f, height * 0.8f, 0.9f), new Vector3(0f, height * 0.4f, 0f), Sandstone);
                Looks.Part(parent, "Arch", Shape.Box, new Vector3(span, height * 0.2f, 0.9f), new Vector3(middle, height * 0.9f, 0f), Shade);
                Looks.Part(parent, "Channel", Shape.Box, new Vector3(span, 0.12f, 0.5f), new Vector3(middle, height + 0.06f, 0f), BuildingLooks.Water);
                break;
            }
            default:
                Looks.Part(parent, "Base", Shape.Box, new Vector3(0.55f, 0.25f, 0.55f), new Vector3(0f, 0.125f, 0f), Shade);
                Looks.Part(parent, "Shaft", Shape.Cylinder, new Vector3(0.36f, height - 0.5f, 0.36f), new Vector3(0f, height / 2f, 0f), Palette.Marble);
                Looks.Part(parent, "Capital", Shape.Box, new Vector3(0.55f, 0.25f, 0.55f), new Vector3(0f, height - 0.125f, 0f), Shade);
                break;
        }
    }

    /// <summary>The finished monument: its columns all standing, with what crowns them.</summary>
    public static void Complete(Transform parent, StaticResourceType type, int count)
    {
        var done = new SceneObject("Monument", parent).Transform;
        for (var i = 0; i < count; i++)
        {
            var (position, yaw) = ColumnPlace(type, i, count);
            var column = new SceneObject($"Column-{i}", done);
            column.Transform.LocalPosition = position;
            column.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
            Column(column.Transform, type, count, i);
        }
        var height = Height(type);
        switch (type)
        {
            case StaticResourceType.Colosseum:
                Looks.Part(done, "Arena", Shape.Cylinder, new Vector3(2f * Radius(type) - 1f, 0.06f, 2f * Radius(type) - 1f), new Vector3(0f, 0.03f, 0f), Arena);
                for (var i = 0; i < count; i += 3)
                {
                    var (position, _) = ColumnPlace(type, i, count);
                    Looks.Part(done, $"Banner-{i}", Shape.Box, new Vector3(0.08f, 0.6f, 0.4f), position + new Vector3(0f, height + 0.6f, 0f), Banner);
                }
                break;
            case StaticResourceType.Pavilion:
                Looks.Part(done, "Podium", Shape.Cylinder, new Vector3(5.2f, 0.3f, 5.2f), new Vector3(0f, 0.15f, 0f), Shade);
                Looks.Part(done, "Ring", Shape.Cylinder, new Vector3(5f, 0.35f, 5f), new Vector3(0f, height + 0.17f, 0f), Palette.Marble);
                Looks.Part(done, "Dome", Shape.Sphere, new Vector3(4.2f, 2.4f, 4.2f), new Vector3(0f, height + 0.35f, 0f), Palette.Terracotta);
                Looks.Part(done, "Statue", Shape.Capsule, new Vector3(0.5f, 1.4f, 0.5f), new Vector3(0f, 1f, 0f), Palette.Gold);
                break;
            case StaticResourceType.CityCenter:
            {
                var length = Spacing(type) * (count - 1) + 1f;
                Looks.Part(done, "Steps", Shape.Box, new Vector3(length + 0.4f, 0.2f, 4.2f), new Vector3(0f, 0.1f, 0f), Shade);
                Looks.Part(done, "Architrave", Shape.Box, new Vector3(length, 0.35f, 0.7f), new Vector3(0f, height + 0.17f, -1.6f), Palette.Marble);
                Looks.Part(done, "Hall", Shape.Box, new Vector3(length - 0.4f, height + 0.6f, 2.4f), new Vector3(0f, (height + 0.6f) / 2f, 0.6f), Palette.Marble);
                Looks.Part(done, "Roof", Shape.Wedge, new Vector3(length, 1f, 3.4f), new Vector3(0f, height + 1.1f, 0.1f), Palette.Terracotta);
                // The dome stands on a drum that rises clear of the roof's ridge, so it is never half sunk in it.
                Looks.Part(done, "Drum", Shape.Cylinder, new Vector3(1.9f, 1.3f, 1.9f), new Vector3(0f, height + 1.85f, 0.6f), Palette.Marble);
                Looks.Part(done, "Dome", Shape.Sphere, new Vector3(2.1f, 1.7f, 2.1f), new Vector3(0f, CityCenterDomeTop - 0.85f, 0.6f), Palette.Terracotta);
                break;
            }
        }
    }

    /// <summary>What a locked monument shows besides its columns: the finished monument as a see-through ghost on its ground.</summary>
    public static void Ghost(Transform parent, StaticResourceType type, int count)
    {
        var footprint = Footprint(type, count);
        var ghost = new SceneObject("Ghost", parent);
        var shape = IsRing(type) ? Shape.Cylinder : Shape.Box;
        Looks.Part(parent, "Foundation", shape, new Vector3(footprint.X, 0.08f, footprint.Z), new Vector3(0f, 0.04f, 0f), Palette.Foundation);
        Complete(ghost.Transform, type, count);
        LevelLooks.Fade(ghost);
    }
}
