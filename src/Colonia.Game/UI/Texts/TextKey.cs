namespace Colonia.Game.UI.Texts;

/// <summary>The name of a text in the string tables, and how many numbers its format takes ({0}, {1}).</summary>
public readonly record struct TextKey(string Name, int Arguments = 0)
{
    public override string ToString() => Name;
}
