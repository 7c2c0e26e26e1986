/*
 * Checks the rules for ad unit ids and the SDK key, how environment values are laid over a base
 * configuration, and that secrets stay out of printed text. The environment is passed in as a
 * lookup function, so a dictionary takes its place and the process's real variables are not
 * touched.
 */
using Colonia.Game.Services;

namespace Colonia.Game.Tests.Services;

public sealed class AdConfigurationTests
{
    /// <summary>
    /// Four characters plus 82 nines make the required 86, with upper case, lower case, a hyphen
    /// and an underscore among them.
    /// </summary>
    private static readonly string GoodKey = "Ab-_" + new string('9', 82);

    /// <summary>
    /// Each refused value breaks one rule: upper case, 15 digits, a "g" outside the hexadecimal
    /// range, and 17 digits.
    /// </summary>
    [Theory]
    [InlineData("0123456789abcdef", true)]
    [InlineData("0123456789ABCDEF", false)]
    [InlineData("0123456789abcde", false)]
    [InlineData("0123456789abcdeg", false)]
    [InlineData("0123456789abcdef0", false)]
    public void Ad_unit_ids_are_16_lowercase_hexadecimal_digits(string value, bool valid) =>
        Assert.Equal(valid, AdConfiguration.IsAdUnitId(value));

    /// <summary>
    /// The key is the given number of k's plus the last part. 85 and "+" also make 86 characters,
    /// so that case is refused for its character, not its length.
    /// </summary>
    [Theory]
    [InlineData(86, "", true)]
    [InlineData(85, "", false)]
    [InlineData(85, "+", false)]
    [InlineData(85, "=", false)]
    [InlineData(85, "_", true)]
    public void The_sdk_key_is_86_url_safe_characters(int length, string last, bool valid) =>
        Assert.Equal(valid, AdConfiguration.IsSdkKey(new string('k', length) + last));

    [Fact]
    public void Values_from_the_environment_replace_the_build_values_and_a_malformed_one_is_refused_without_being_shown()
    {
        var variables = new Dictionary<string, string>
        {
            [AdConfiguration.SdkKeyVariable] = GoodKey,
            [AdConfiguration.InterstitialVariable] = "fedcba9876543210",
            [AdConfiguration.RewardedVideoVariable] = "NOT-A-HEX-ID-123",
        };
        var faults = new List<string>();

        // The banner variable is absent, so the lookup gives null and the offline value stays
        // without a fault. The malformed rewarded id also falls back to the offline value, but
        // adds one fault that names the variable and leaves out the value.
        var configuration = AdConfiguration.FromEnvironment(name => variables.GetValueOrDefault(name), AdConfiguration.Offline, faults);

        Assert.Equal(
            (GoodKey, "fedcba9876543210", AdConfiguration.Offline.RewardedVideoAdUnitId, AdConfiguration.Offline.BannerAdUnitId),
            (configuration.SdkKey, configuration.InterstitialAdUnitId, configuration.RewardedVideoAdUnitId, configuration.BannerAdUnitId));
        var fault = Assert.Single(faults);
        Assert.Contains(AdConfiguration.RewardedVideoVariable, fault, StringComparison.Ordinal);
        Assert.DoesNotContain("NOT-A-HEX", fault, StringComparison.Ordinal);
    }

    [Fact]
    public void Printing_a_configuration_or_a_masked_secret_never_shows_the_secret()
    {
        var configuration = new AdConfiguration(GoodKey, "fedcba9876543210", "0123456789abcdef", "00ff00ff00ff00ff");

        var printed = configuration.ToString();
        foreach (var secret in new[] { GoodKey, "fedcba9876543210", "0123456789abcdef", "00ff00ff00ff00ff" })
        {
            Assert.DoesNotContain(secret, printed, StringComparison.Ordinal);
            Assert.DoesNotContain(secret, AdConfiguration.Mask(secret), StringComparison.Ordinal);
        }
        Assert.Equal("(none)", AdConfiguration.Mask(null));
        Assert.True(AdConfiguration.IsSdkKey(AdConfiguration.Offline.SdkKey));
    }
}
