using System.Text.Json.Nodes;

namespace Colonia.Game.Content;

/// <summary>A named object of a map file. It keeps its JSON node so that a rename can be written back.</summary>
public abstract class MapEntity
{
    protected MapEntity(JsonObject node, string name, string tag)
    {
        Node = node;
        Name = name;
        Tag = tag;
    }

    public JsonObject Node { get; }

    public string Name { get; private set; }

    /// <summary>The tag of the scene object built for this entity.</summary>
    public string Tag { get; }

    public void Rename(string name)
    {
        Name = name;
        Node["name"] = name;
    }
}
