using System.Text.RegularExpressions;

namespace Colonia.Game.Content;

/// <summary>Finds the map files of a folder by their scene names (Map-01.json → "Map-01").</summary>
public static partial class MapCatalogFiles
{
    [GeneratedRegex(@"^Map-\d{2,}$")]
    private static partial Regex SceneNameForm();

    /// <summary>The folder the shipped maps are copied to, beside the program.</summary>
    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "maps");

    public static bool IsMapSceneName(string name) => SceneNameForm().IsMatch(name);

    public static SortedDictionary<string, string> Find(string folder)
    {
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        if (!Directory.Exists(folder))
        {
            return files;
        }
        foreach (var path in Directory.EnumerateFiles(folder, "Map-*.json"))
        {
            var name = Path.GetFileNameWithoutExtension(path);
            if (IsMapSceneName(name))
            {
                files[name] = path;
            }
        }
        return files;
    }
}
