/*
 * Checks which language the game starts in, first from the locale variables alone through
 * FromLocale, then through Choose, which also weighs the command line and the stored setting.
 */
using Colonia.Game.Core;
using Colonia.Game.Tests.Core;
using Colonia.Game.UI.Texts;

namespace Colonia.Game.Tests.UI.Texts;

[Collection(GameStateCollection.Name)]
public sealed class GameLanguageTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Stands in for the process environment, so the result doesn't depend on the machine running
    /// the tests. Names other than these three read as unset.
    /// </summary>
    private static Func<string, string?> Environment(string? all, string? messages, string? lang) => name => name switch
    {
        "LC_ALL" => all,
        "LC_MESSAGES" => messages,
        "LANG" => lang,
        _ => null,
    };

    /// <summary>
    /// The first variable set decides even when it isn't Chinese: LC_ALL of C gives English
    /// although LANG says zh_CN.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, GameLanguage.English)]
    [InlineData(null, null, "zh_CN.UTF-8", GameLanguage.Chinese)]
    [InlineData(null, null, "zh_TW", GameLanguage.Chinese)]
    [InlineData(null, null, "de_DE.UTF-8", GameLanguage.English)]
    [InlineData(null, "zh_CN.UTF-8", "en_US.UTF-8", GameLanguage.Chinese)]
    [InlineData("en_GB.UTF-8", "zh_CN.UTF-8", "zh_CN.UTF-8", GameLanguage.English)]
    [InlineData("", "", "zh_SG", GameLanguage.Chinese)]
    [InlineData("C", null, "zh_CN.UTF-8", GameLanguage.English)]
    public void TheSystemLocale_PicksTheLanguage_TheFirstVariableSetDeciding(string? all, string? messages, string? lang, string expected) =>
        Assert.Equal(expected, GameLanguage.FromLocale(Environment(all, messages, lang)));

    /// <summary>
    /// A stored choice the game has no table for is passed over: with fr stored, the zh_CN locale
    /// decides and gives Chinese.
    /// </summary>
    [Theory]
    [InlineData(GameLanguage.English, GameLanguage.Chinese, "zh_CN.UTF-8", GameLanguage.English)]
    [InlineData(null, GameLanguage.English, "zh_CN.UTF-8", GameLanguage.English)]
    [InlineData(null, GameLanguage.Chinese, "en_US.UTF-8", GameLanguage.Chinese)]
    [InlineData(null, "fr", "zh_CN.UTF-8", GameLanguage.Chinese)]
    [InlineData(null, null, "zh_CN.UTF-8", GameLanguage.Chinese)]
    public void AtStartUp_TheCommandLineComesFirst_ThenTheSettingsChoice_ThenTheLocale(string? requested, string? stored, string locale, string expected)
    {
        // Null stands for a player who never chose, so nothing is written at all.
        if (stored is not null)
        {
            game.Runtime.Preferences.SetString(PreferenceKeys.Language, stored);
        }

        Assert.Equal(expected, GameLanguage.Choose(requested, Environment(null, null, locale)));
    }
}
