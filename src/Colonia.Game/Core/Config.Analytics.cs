using System.Globalization;
using System.Text;
using Tarvo;

namespace Colonia.Game.Core;

public static partial class Config
{
    /// <summary>
    /// Sends scene:action:type[:name]:value. Unlock events carry a running number instead of the value: the
    /// bridge counter for bridges, 0 for workers (whose unlock still advances the general counter), else the
    /// general counter.
    /// </summary>
    public static void SendDesignEvent(string action, string resourceType, string? resourceName, int value)
    {
        var v = value;
        if (action == "Unlock")
        {
            if (resourceType == "Bridge")
            {
                v = bridgeUnlockCount;
                bridgeUnlockCount = v + 1;
            }
            else
            {
                var count = unlockCount;
                v = resourceType == "Worker" ? 0 : count;
                unlockCount = count + 1;
            }
        }
        var id = new StringBuilder()
            .Append(Gamification.sceneName).Append(':')
            .Append(action).Append(':')
            .Append(resourceType).Append(':');
        if (!string.IsNullOrEmpty(resourceName))
        {
            id.Append(resourceName).Append(':');
        }
        id.Append(v.ToString(CultureInfo.InvariantCulture));
        Analytics.DesignEvent(id.ToString(), v);
    }

    /// <summary>Sends scene:Trade:currency:type[:name] with the amount as value.</summary>
    public static void SendResourceEvent(WalletItem currency, int amount, string resourceType, string? resourceName)
    {
        var id = new StringBuilder()
            .Append(Gamification.sceneName).Append(":Trade:")
            .Append(currency.ToString()).Append(':')
            .Append(resourceType);
        if (!string.IsNullOrEmpty(resourceName))
        {
            id.Append(':').Append(resourceName);
        }
        Analytics.DesignEvent(id.ToString(), amount);
    }
}
