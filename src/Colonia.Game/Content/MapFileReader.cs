/*
 * Builds a map model from JSON text in two stages: ReadMap walks sections, tiles, bridges, docks
 * and objects through MapFields readers, then MapValidator checks how they fit together. The
 * stages share a MapReadContext that gathers faults and counts tiles and objects. Readers
 * substitute defaults after a fault and go on, so a half-valid model can exist inside Parse but is
 * never returned: any recorded fault ends in a MapFormatException. Load adds only the file access
 * and its size limit. Within each object the name is read early, because later faults are labelled
 * with it.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Colonia.Game.Core;

namespace Colonia.Game.Content;

/// <summary>Reads a map file into its model. Any fault refuses the whole file; nothing is guessed.</summary>
public static class MapFileReader
{
    /// <summary>
    /// Comments in a map are accepted but do not enter the JSON tree, so text written back from
    /// that tree has none.
    /// </summary>
    private static readonly JsonDocumentOptions DocumentOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = false };

    /// <summary>Reads and checks the file at <paramref name="path"/>; throws <see cref="MapFormatException"/> on any fault.</summary>
    public static MapFile Load(string path, MapKindRegistry kinds, bool checkNames = true, bool checkProgress = true)
    {
        var fileName = Path.GetFileName(path);
        string json;
        try
        {
            // The length is tested before the text is read, so an oversized file is not loaded
            // into memory. A missing file throws here too and becomes a fault through the catch
            // below.
            if (new FileInfo(path).Length > MapLimits.MaxFileBytes)
            {
                // Shifting right by 20 divides by 1,048,576, turning bytes into MiB.
                throw new MapFormatException([new MapFault(fileName, "(file)", "(all)", $"is larger than the {MapLimits.MaxFileBytes >> 20} MiB a map may have")]);
            }
            json = File.ReadAllText(path);
        }
        catch (IOException e)
        {
            throw new MapFormatException([new MapFault(fileName, "(file)", "(all)", $"cannot be read: {e.Message}")]);
        }
        return Parse(fileName, json, kinds, checkNames, checkProgress);
    }

    /// <summary>
    /// Reads and checks map text; <paramref name="checkNames"/> false accepts names the renamer has not given yet,
    /// <paramref name="checkProgress"/> false a layout that is not meant to be played through.
    /// </summary>
    public static MapFile Parse(string fileName, string json, MapKindRegistry kinds, bool checkNames = true, bool checkProgress = true)
    {
        var context = new MapReadContext(fileName, kinds);
        JsonObject root;
        try
        {
            if (JsonNode.Parse(json, documentOptions: DocumentOptions) is not JsonObject obj)
            {
                throw new MapFormatException([new MapFault(fileName, "(file)", "(root)", "expected an object { … }")]);
            }
            root = obj;
        }
        catch (JsonException e)
        {
            // The parser counts lines from zero, hence the added one. Broken syntax leaves no tree
            // to walk, so this fault is reported alone.
            throw new MapFormatException([new MapFault(fileName, "(file)", $"line {e.LineNumber + 1}", $"not valid JSON: {e.Message}")]);
        }
        var map = ReadMap(root, context);
        // Cross checks only make sense on fields that read well; otherwise one fault would echo as several.
        if (context.Faults.Count == 0)
        {
            MapValidator.Check(map, context, checkNames, checkProgress);
        }
        if (context.Faults.Count > 0)
        {
            throw new MapFormatException(context.Faults);
        }
        return map;
    }

    /// <summary>
    /// Needs a tree that already parsed; problems inside it go to the context, and Parse decides
    /// afterwards whether the map is refused.
    /// </summary>
    private static MapFile ReadMap(JsonObject root, MapReadContext context)
    {
        var fields = new MapFields(root, "(map)", context);
        var map = new MapFile(context.FileName, root);
        if (fields.Object("camera", false) is { } camera)
        {
            map.Camera = ReadCamera(camera);
        }
        // A missing or bad start becomes cell [0, 0] only to let reading continue; the recorded
        // fault still refuses the file.
        map.Start = fields.Cell("start", true) ?? default;
        foreach (var (node, index) in fields.Array("sections", true))
        {
            if (Entry(fields, "sections", node, index, $"sections[{index}]") is { } sectionFields)
            {
                map.Sections.Add(ReadSection(sectionFields));
            }
        }
        fields.Finish();
        // The totals are complete only after the sections have been read. They include entries
        // that had faults, since the counters go up before an entry's fields are read.
        if (context.Tiles > MapLimits.MaxTiles)
        {
            context.Fault("(map)", "sections", $"holds {context.Tiles} tiles, bridges and docks, more than the {MapLimits.MaxTiles} a map may have");
        }
        if (context.Objects > MapLimits.MaxObjects)
        {
            context.Fault("(map)", "sections", $"holds {context.Objects} objects, more than the {MapLimits.MaxObjects} a map may have");
        }
        return map;
    }

    private static MapCamera ReadCamera(MapFields fields)
    {
        var d = MapCamera.Default;
        var camera = new MapCamera(
            fields.Vector3("offset", d.Offset),
            fields.Float("pitch", d.Pitch),
            fields.Float("yaw", d.Yaw),
            fields.Float("size", d.Size),
            fields.Float("smoothFactor", d.SmoothFactor),
            fields.Bool("resetSmoothFactor", d.ResetSmoothFactor));
        // A size of 0 is refused while a smoothing time of 0 is fine and is also the default.
        // These faults carry the "camera." prefix from the nested reader.
        if (camera.Size <= 0f)
        {
            fields.Fault("size", "the camera size must be above 0");
        }
        if (camera.SmoothFactor < 0f)
        {
            fields.Fault("smoothFactor", "the smoothing time may not be negative");
        }
        fields.Finish();
        return camera;
    }

    private static MapSection ReadSection(MapFields fields)
    {
        // Read first, because the readers and labels made below copy the section's name from
        // ObjectName.
        var name = Name(fields);
        var requirement = new MapRequirement(0, 0);
        if (fields.Object("requirement", false) is { } r)
        {
            requirement = new MapRequirement(r.Int("level", 0, min: 0), r.Int("population", 0, min: 0));
            r.Finish();
        }
        var section = new MapSection(fields.Node, name)
        {
            State = fields.Enum("state", ItemState.Locked, "state"),
            Requirement = requirement,
        };
        foreach (var (node, index) in fields.Array("tiles", false))
        {
            // The label by index serves until the tile's own name is known: "Shore/tiles[2]" then
            // becomes "Shore/" plus that name.
            if (Entry(fields, "tiles", node, index, $"{fields.ObjectName}/tiles[{index}]") is { } tileFields)
            {
                section.Tiles.Add(ReadTile(tileFields, (n, cell) => new MapTile(tileFields.Node, n, cell)));
            }
        }
        if (fields.Object("bridge", false) is { } bridgeFields)
        {
            bridgeFields.ObjectName = $"{fields.ObjectName}/bridge";
            // A fresh reader drops the "bridge." prefix, so faults name the bridge as an object of
            // its own with plain field names. It also starts with no marks, and ReadBridge calls
            // Finish on it.
            section.Bridge = ReadBridge(new MapFields(bridgeFields.Node, bridgeFields.ObjectName, fields.Context));
        }
        if (fields.Object("dock", false) is { } dockFields)
        {
            var own = new MapFields(dockFields.Node, $"{fields.ObjectName}/dock", fields.Context);
            section.Dock = ReadTile(own, (n, cell) => new MapDock(own.Node, n, cell));
        }
        foreach (var (node, index) in fields.Array("objects", false))
        {
            // An object whose kind is missing or unknown comes back null and is left out, its
            // fault already recorded.
            if (Entry(fields, "objects", node, index, $"{fields.ObjectName}/objects[{index}]") is { } objectFields && ReadObject(objectFields) is { } obj)
            {
                section.Objects.Add(obj);
            }
        }
        fields.Finish();
        return section;
    }

    /// <summary>
    /// Shared by plain tiles and docks, which have the same fields; the factory decides which type
    /// is made and which JSON node it keeps.
    /// </summary>
    private static T ReadTile<T>(MapFields fields, Func<string, MapCell, T> create) where T : MapTile
    {
        fields.Context.Tiles++;
        // Arguments are evaluated from left to right, so the name is known before a fault in the
        // cell is reported.
        var tile = create(Name(fields), fields.Cell("cell", true) ?? default);
        tile.State = fields.Enum("state", ItemState.Locked, "state");
        tile.Level = fields.Int("level", 0, min: 0);
        tile.Costs = fields.Costs("costs");
        tile.PathMarks = fields.Vector2List("pathMarks");
        fields.Finish();
        return tile;
    }

    private static MapBridge ReadBridge(MapFields fields)
    {
        fields.Context.Tiles++;
        var name = Name(fields);
        var cell = fields.Cell("cell", true) ?? default;
        var state = fields.Enum("state", ItemState.Locked, "state");
        var cost = fields.Cost("cost", true) ?? new MapCost(WalletItem.Gold, 0);
        var pieces = fields.Int("pieces", 6, min: 1);
        // An absent axis, or one that is not text, counts as "x"; the second case has already been
        // reported by the reader.
        var axis = fields.String("axis", false) ?? "x";
        if (axis is not ("x" or "z"))
        {
            fields.Fault("axis", $"expected \"x\" or \"z\", not \"{axis}\"");
        }
        fields.Finish();
        return new MapBridge(fields.Node, name, cell) { State = state, Cost = cost, Pieces = pieces, AlongX = axis != "z" };
    }

    private static MapObject? ReadObject(MapFields fields)
    {
        fields.Context.Objects++;
        // Read before the name, so a missing kind is reported under the index label, while an
        // unknown kind, checked further down, is reported under the object's name.
        var kindName = fields.String("kind", true);
        var name = Name(fields);
        var cell = fields.Cell("cell", true) ?? default;
        var offset = fields.Vector3("offset", Vector3.Zero);
        var yaw = fields.Float("rotation", 0f);
        if (kindName is null)
        {
            // Returns without Finish, here and for an unknown kind, because the fields that belong
            // to the kind were not read and would each be reported as unknown.
            return null;
        }
        if (!fields.Context.Kinds.TryGet(kindName, out var kind))
        {
            var known = string.Join(", ", fields.Context.Kinds.Names);
            fields.Fault("kind", $"unknown object kind '{kindName}'" + (known.Length > 0 ? $" (known: {known})" : " (no kinds are registered)"));
            return null;
        }
        var obj = new MapObject(fields.Node, name, kind, new MapPlacement(cell, offset, yaw));
        // The kind reads its own fields from the same reader, which must happen before Finish so
        // that they count as known.
        obj.Data = kind.Read(fields);
        fields.Finish();
        return obj;
    }

    /// <summary>The "name" field, which from then on names the object in faults.</summary>
    private static string Name(MapFields fields)
    {
        var name = fields.String("name", true);
        if (string.IsNullOrWhiteSpace(name))
        {
            if (name is not null)
            {
                fields.Fault("name", "may not be empty");
            }
            // An empty name keeps ObjectName as the index label, so later faults can still be
            // located.
            return string.Empty;
        }
        // Only the part after the last slash is replaced, which keeps the section in front:
        // "Shore/objects[0]" named "Mill" becomes "Shore/Mill". A section's own label has no slash
        // and is replaced whole.
        var slash = fields.ObjectName.LastIndexOf('/');
        fields.ObjectName = slash < 0 ? name : fields.ObjectName[..(slash + 1)] + name;
        return name;
    }

    /// <summary>
    /// Gives a list element a reader with its own label and no prefix, unlike MapFields.Object. An
    /// element that is not an object is reported against the parent list, and the caller skips it.
    /// </summary>
    private static MapFields? Entry(MapFields parent, string field, JsonNode node, int index, string objectName)
    {
        if (node is JsonObject obj)
        {
            return new MapFields(obj, objectName, parent.Context);
        }
        parent.Fault($"{field}[{index}]", "expected an object { … }");
        return null;
    }
}
