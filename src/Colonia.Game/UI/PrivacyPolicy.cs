namespace Colonia.Game.UI;

/// <summary>
/// The publisher's privacy-policy page that the settings window opens in the system browser. The environment
/// variable COLONIA_PRIVACY_URL replaces the shipped address.
/// </summary>
public static class PrivacyPolicy
{
    public const string UrlVariable = "COLONIA_PRIVACY_URL";
    public const string DefaultUrl = "https://example.org/colonia/privacy";

    public static string Url =>
        Environment.GetEnvironmentVariable(UrlVariable) is { Length: > 0 } configured ? configured : DefaultUrl;
}
