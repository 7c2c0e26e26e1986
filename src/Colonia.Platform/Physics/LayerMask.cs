namespace Colonia.Platform.Physics;

/// <summary>
/// The names of the 32 layers and masks built from them. The game registers its own names at start;
/// layer 0 is "Default" and layer 5 "UI" until renamed.
/// </summary>
public static class LayerMask
{
    public const int LayerCount = 32;
    public const int DefaultLayer = 0;
    public const int UILayer = 5;

    private static string?[] names = Defaults();

    /// <summary>Gives <paramref name="layer"/> the name <paramref name="name"/>, dropping any other layer of that name.</summary>
    public static void Register(int layer, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, LayerCount);
        ArgumentException.ThrowIfNullOrEmpty(name);
        var copy = (string?[])names.Clone();
        for (var i = 0; i < copy.Length; i++)
        {
            if (copy[i] == name)
            {
                copy[i] = null;
            }
        }
        copy[layer] = name;
        names = copy;
    }

    /// <summary>The number of the layer named <paramref name="name"/>, or -1.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(names, name);

    /// <summary>The name of <paramref name="layer"/>, or an empty string.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < LayerCount ? names[layer] ?? string.Empty : string.Empty;

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params ReadOnlySpan<string> layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
        {
            var layer = NameToLayer(name);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }
        return mask;
    }

    private static string?[] Defaults()
    {
        var table = new string?[LayerCount];
        table[DefaultLayer] = "Default";
        table[UILayer] = "UI";
        return table;
    }
}
