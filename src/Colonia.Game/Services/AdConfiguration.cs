using System.Text;

namespace Colonia.Game.Services;

/// <summary>
/// The ad account's SDK key and ad unit identifiers. They are secrets of the publisher's account: they are
/// never written out in the clear, <see cref="ToString"/> and <see cref="Mask"/> included.
/// </summary>
public sealed class AdConfiguration
{
    public const int SdkKeyLength = 86;
    public const int AdUnitIdLength = 16;

    public const string SdkKeyVariable = "COLONIA_AD_SDK_KEY";
    public const string InterstitialVariable = "COLONIA_AD_INTERSTITIAL_ID";
    public const string RewardedVideoVariable = "COLONIA_AD_REWARDED_ID";
    public const string BannerVariable = "COLONIA_AD_BANNER_ID";

    public AdConfiguration(string sdkKey, string interstitialAdUnitId, string rewardedVideoAdUnitId, string bannerAdUnitId)
    {
        SdkKey = sdkKey;
        InterstitialAdUnitId = interstitialAdUnitId;
        RewardedVideoAdUnitId = rewardedVideoAdUnitId;
        BannerAdUnitId = bannerAdUnitId;
    }

    /// <summary>Identifiers for the local mediation, which serves any well-formed ones.</summary>
    public static AdConfiguration Offline { get; } = new(
        new string('0', SdkKeyLength), "0000000000000001", "0000000000000002", "0000000000000003");

    public string SdkKey { get; }

    public string InterstitialAdUnitId { get; }

    public string RewardedVideoAdUnitId { get; }

    public string BannerAdUnitId { get; }

    /// <summary>
    /// The values from the environment variables above, each falling back to <paramref name="fallback"/>. A value
    /// of the wrong form is not taken: the fault, naming the variable but not the value, is added to <paramref name="faults"/>.
    /// </summary>
    public static AdConfiguration FromEnvironment(Func<string, string?> variable, AdConfiguration fallback, ICollection<string> faults)
    {
        string Take(string name, string current, Func<string, bool> isValid, string form)
        {
            var value = variable(name);
            if (string.IsNullOrEmpty(value))
            {
                return current;
            }
            if (isValid(value))
            {
                return value;
            }
            faults.Add($"{name} is not {form}; it is ignored.");
            return current;
        }

        const string unitForm = "16 lowercase hexadecimal digits";
        return new AdConfiguration(
            Take(SdkKeyVariable, fallback.SdkKey, IsSdkKey, "86 characters of letters, digits, '-' and '_'"),
            Take(InterstitialVariable, fallback.InterstitialAdUnitId, IsAdUnitId, unitForm),
            Take(RewardedVideoVariable, fallback.RewardedVideoAdUnitId, IsAdUnitId, unitForm),
            Take(BannerVariable, fallback.BannerAdUnitId, IsAdUnitId, unitForm));
    }

    public static bool IsSdkKey(string value) =>
        value.Length == SdkKeyLength && value.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    public static bool IsAdUnitId(string value) =>
        value.Length == AdUnitIdLength && value.All(c => char.IsAsciiDigit(c) || c is >= 'a' and <= 'f');

    /// <summary>A secret as it may appear in a log: its last four characters and its length.</summary>
    public static string Mask(string? secret)
    {
        if (string.IsNullOrEmpty(secret))
        {
            return "(none)";
        }
        var shown = secret.Length > 8 ? secret[^4..] : string.Empty;
        return new StringBuilder("…").Append(shown).Append(" (").Append(secret.Length).Append(" characters)").ToString();
    }

    public override string ToString() =>
        $"SDK key {Mask(SdkKey)}, interstitial {Mask(InterstitialAdUnitId)}, rewarded video {Mask(RewardedVideoAdUnitId)}, banner {Mask(BannerAdUnitId)}";
}
