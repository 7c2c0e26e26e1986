using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;

namespace Colonia.Game.UI.Texts;

/// <summary>
/// Keeps the text or 3D label of its object in the current language: it remembers the key and the number that
/// were shown and writes them again when the language changes. Showing the same key and number again is free.
/// </summary>
public sealed class LocalText : Component
{
    public TextKey key;
    public int value;
    public bool isEmpty = true;
    private int shownVersion = -1;

    public static void Show(Text text, TextKey key) => For(text.SceneObject).Set(key, 0, false);

    public static void Show(Text text, TextKey key, int value) => For(text.SceneObject).Set(key, value, false);

    public static void Show(TextLabel label, TextKey key) => For(label.SceneObject).Set(key, 0, false);

    public static void Show(TextLabel label, TextKey key, int value) => For(label.SceneObject).Set(key, value, false);

    /// <summary>Shows nothing until a key is shown again.</summary>
    public static void Clear(Text text) => For(text.SceneObject).Set(default, 0, true);

    /// <summary>Writes every text of <paramref name="scene"/>, shown or hidden, in the current language.</summary>
    public static void RefreshAll(Scene scene)
    {
        foreach (var text in scene.FindObjectsOfType<LocalText>(includeInactive: true))
        {
            text.Refresh();
        }
    }

    protected override void OnEnable() => Refresh();

    /// <summary>Writes the text again if the language changed since it was written.</summary>
    public void Refresh()
    {
        if (shownVersion != GameLanguage.Version)
        {
            Write();
        }
    }

    private static LocalText For(SceneObject owner) => owner.GetComponent<LocalText>() ?? owner.AddComponent<LocalText>();

    private void Set(TextKey shown, int number, bool empty)
    {
        if (shownVersion == GameLanguage.Version && isEmpty == empty && value == number && key == shown)
        {
            return;
        }
        key = shown;
        value = number;
        isEmpty = empty;
        Write();
    }

    private void Write()
    {
        shownVersion = GameLanguage.Version;
        var content = isEmpty ? string.Empty
            : key.Arguments == 0 ? GameLanguage.Current.Text(key)
            : GameLanguage.Current.Format(key, value);
        if (GetComponent<Text>() is { } text)
        {
            text.Content = content;
        }
        if (GetComponent<TextLabel>() is { } label)
        {
            label.Text = content;
        }
    }
}
