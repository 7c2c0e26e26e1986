using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Colonia.Platform.Runtime;

namespace Tarvo;

/// <summary>The publisher layer's helpers: the anonymous user id and the wall clock it is made from.</summary>
public static class Utilities
{
    /// <summary>32 hexadecimal digits hashed from the clock, the platform's name and a random number.</summary>
    public static string GenerateUserID()
    {
        var seed = new StringBuilder()
            .Append(TimeInSeconds().ToString(CultureInfo.InvariantCulture))
            .Append(PlatformName())
            .Append(GameRandom.Range(10000000, 99999999).ToString(CultureInfo.InvariantCulture))
            .ToString();
        return Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(seed)));
    }

    public static int TimeInSeconds() => Colonia.Game.Core.Utilities.TimeInSeconds();

    internal static string PlatformName() =>
        OperatingSystem.IsWindows() ? "WindowsPlayer"
        : OperatingSystem.IsMacOS() ? "OSXPlayer"
        : OperatingSystem.IsLinux() ? "LinuxPlayer"
        : "Unknown";
}
