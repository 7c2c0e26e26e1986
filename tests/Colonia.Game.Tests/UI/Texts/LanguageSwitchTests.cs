/*
 * Checks that a language switch in the settings reaches the texts of a loaded map at once, and
 * that no word on a map bypasses the string tables. LoadMap brings up a shipped map, Tap works its
 * buttons through real screen positions, and Shown and Expected give the two sides of each
 * comparison: what a component displays and what the table says it should.
 */
using Colonia.Game.Content;
using Colonia.Game.Content.Hud;
using Colonia.Game.Core;
using Colonia.Game.Tests.Core;
using Colonia.Game.UI;
using Colonia.Game.UI.Texts;
using Colonia.Game.World;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;

namespace Colonia.Game.Tests.UI.Texts;

[Collection(GameStateCollection.Name)]
public sealed class LanguageSwitchTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    private Scene LoadMap(string map = "Map-01")
    {
        // The catalog has to be known to the runtime before a map can be loaded by name. The steps
        // then run a little past the fade-in, so that the screen is clear for taps.
        game.Runtime.AddSceneCatalog(MapSceneCatalog.Shipped());
        game.Runtime.LoadScene(map);
        game.Host.StepSeconds(HudTransitions.FadeInLength + 0.1f);
        return game.Runtime.ActiveScene;
    }

    /// <summary>
    /// Single makes the tap fail loudly if no button, or more than one, has the name.
    /// </summary>
    private void Tap(Scene scene, string button) =>
        game.Host.Tap(scene.FindObjectsOfType<Button>().Single(b => b.Name == button).GetComponent<RectTransform>()!.GetScreenRect().Center);

    // The object names key the save records: no language may touch them.
    private static List<string> Names(Scene scene)
    {
        // Names are gathered depth first, each parent before its children, so two equal lists mean
        // the same names in the same order.
        var names = new List<string>();
        void Add(Transform transform)
        {
            names.Add(transform.SceneObject.Name);
            foreach (var child in transform.Children)
            {
                Add(child);
            }
        }
        foreach (var root in scene.Roots)
        {
            Add(root.Transform);
        }
        return names;
    }

    /// <summary>
    /// A LocalText sits beside either a Text or a TextLabel, so the second is read when the first
    /// is absent.
    /// </summary>
    private static string Shown(LocalText text) => text.GetComponent<Text>()?.Content ?? text.GetComponent<TextLabel>()!.Text;

    private static string Expected(LocalText text, string language)
    {
        // Follows the component's own state: an emptied text shows nothing, a key without
        // arguments is taken as it stands, and the rest are formatted with the value the component
        // holds.
        var table = GameLanguage.Table(language);
        return text.isEmpty ? string.Empty : text.key.Arguments == 0 ? table.Text(text.key) : table.Format(text.key, text.value);
    }

    [Fact]
    public void TheSettingsSwitch_RewritesEveryTextShownOrHidden_WithoutARestart_AndIsKeptForTheNextStart()
    {
        var scene = LoadMap();
        // Hidden objects are included, and the same components are read again after the switch, so
        // a window that was closed at that moment is checked too.
        var texts = scene.FindObjectsOfType<LocalText>(includeInactive: true);
        var ui = scene.FindObjectOfType<UIController>()!;
        var sign = scene.FindObjectsOfType<Bridge>(includeInactive: true).First(b => b.requirementLevelTxt!.SceneObject.ActiveSelf).requirementLevelTxt!;
        // Assert.All passes on an empty list; this count keeps the checks below from passing
        // because nothing was found.
        Assert.True(texts.Count > 40, $"only {texts.Count} texts from the tables");
        Assert.All(texts, t => Assert.Equal(Expected(t, GameLanguage.English), Shown(t)));
        Assert.Equal("Level 2", sign.Text);
        var names = Names(scene);

        Tap(scene, "SettingsBtn");
        Tap(scene, "LanguageBtn");

        Assert.Equal(GameLanguage.Chinese, GameLanguage.Code);
        Assert.Equal(GameLanguage.Chinese, game.Runtime.Preferences.GetString(PreferenceKeys.Language));
        Assert.All(texts, t => Assert.Equal(Expected(t, GameLanguage.Chinese), Shown(t)));
        Assert.Equal("等级2", sign.Text);
        Assert.Equal(names, Names(scene));
        Assert.Equal("简体中文", ui.settingsPopup!.SceneObject.Find("Body/LanguageBtn/Text")!.GetComponent<Text>()!.Content);
        // A window opened only after the switch must come up in the new language too. It is closed
        // again before the next tap on the settings.
        ui.barnInfoPopup!.Show();
        Assert.Equal("马厩", ui.barnInfoPopup.SceneObject.Find("Body/Title")!.GetComponent<Text>()!.Content);
        ui.barnInfoPopup.SceneObject.SetActive(false);

        Tap(scene, "LanguageBtn");
        Assert.Equal(GameLanguage.English, GameLanguage.Code);
        Assert.Equal("Level 2", sign.Text);
        // The button toggles, so this third tap leaves Chinese as the stored choice for the
        // relaunch.
        Tap(scene, "LanguageBtn");

        game.Relaunch();
        // Nothing is requested and the locale is English, so only the stored choice can give
        // Chinese here.
        Assert.Equal(GameLanguage.Chinese, GameLanguage.Choose(null, _ => "en_GB.UTF-8"));
    }

    [Theory]
    [InlineData("Map-01")]
    [InlineData("Map-02")]
    public void EveryWordOnTheMap_ComesFromTheStringTables(string map)
    {
        var scene = LoadMap(map);

        // Lists the offenders by object name and content, so a failure says where to look. Texts
        // without letters, such as plain numbers, need no LocalText.
        var words = scene.FindObjectsOfType<Text>(includeInactive: true).Select(t => (t.SceneObject, t.Content))
            .Concat(scene.FindObjectsOfType<TextLabel>(includeInactive: true).Select(l => (l.SceneObject, Content: l.Text)))
            .Where(t => t.Content.Any(char.IsLetter) && t.SceneObject.GetComponent<LocalText>() is null)
            .Select(t => $"{t.SceneObject.Name}: '{t.Content}'");

        Assert.Empty(words);
    }
}
