/*
 * Pins down the exact event ids and values that Config and Analytics send, since the text of an id
 * is the contract here. The constructor initialises Config and loads an empty Map-01, which is
 * where the first segment of the design and resource ids comes from. Each test then sends events
 * and compares the recorded list as a whole, so an extra, missing or reordered event fails too.
 */
using Colonia.Game.Core;
using Tarvo;

namespace Colonia.Game.Tests.Core;

[Collection(GameStateCollection.Name)]
public sealed class AnalyticsIdTests : IDisposable
{
    private readonly TestGame game = new();

    public AnalyticsIdTests()
    {
        Config.Init();
        game.Runtime.LoadScene("Map-01", _ => { });
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Built anew at each read as plain tuples, so events compare by content and in order. After a
    /// relaunch it holds only what was sent since.
    /// </summary>
    private (string Id, float? Value)[] Sent => [.. game.Analytics.Events.Select(e => (e.EventId, e.Value))];

    /// <summary>
    /// A null name and an empty one both drop their segment, without leaving a double colon. A
    /// colon inside a name is kept as it is, so an id cannot be split back reliably.
    /// </summary>
    [Theory]
    [InlineData("HorseRide", "Horse", null, 1, "Map-01:HorseRide:Horse:1")]
    [InlineData("HorseRide", "Horse", "", 0, "Map-01:HorseRide:Horse:0")]
    [InlineData("HorseDelivery", "Horse", "Horse-3", 0, "Map-01:HorseDelivery:Horse:Horse-3:0")]
    [InlineData("Trading", "Wheat-Gold", "Store-1-a:b", 0, "Map-01:Trading:Wheat-Gold:Store-1-a:b:0")]
    [InlineData("OfflineEarning", "Default", null, 45, "Map-01:OfflineEarning:Default:45")]
    public void DesignEventIds_JoinSceneActionTypeOptionalNameAndValue(string action, string type, string? name, int value, string id)
    {
        Config.SendDesignEvent(action, type, name, value);
        Assert.Equal([(id, (float?)value)], Sent);
    }

    [Fact]
    public void UnlockEvents_CarryRunningNumbers_BridgesTheirOwn_WorkersZeroButCounted()
    {
        // The 99 passed in is ignored for unlocks. Ground takes 0 from the general counter,
        // Bridge-1 takes 0 from the bridge counter, the worker reports 0 but still raises the
        // general counter to 2, Bridge-2 takes 1, and the store takes 2. The first call carries a
        // bridge's name to show that the type, not the name, picks the counter.
        Config.SendDesignEvent("Unlock", "Ground", "Bridge-1", 99);
        Config.SendDesignEvent("Unlock", "Bridge", "Bridge-1", 99);
        Config.SendDesignEvent("Unlock", "Worker", "Worker-1", 99);
        Config.SendDesignEvent("Unlock", "Bridge", "Bridge-2", 99);
        Config.SendDesignEvent("Unlock", "StoneStore", "Store-1-StoneStore", 99);

        Assert.Equal(
            [("Map-01:Unlock:Ground:Bridge-1:0", 0f),
             ("Map-01:Unlock:Bridge:Bridge-1:0", 0f),
             ("Map-01:Unlock:Worker:Worker-1:0", 0f),
             ("Map-01:Unlock:Bridge:Bridge-2:1", 1f),
             ("Map-01:Unlock:StoneStore:Store-1-StoneStore:2", 2f)],
            Sent);
        Assert.Equal(3, Config.unlockCount);
        Assert.Equal(2, Config.bridgeUnlockCount);
        Assert.Equal(3, game.Runtime.Preferences.GetInt("UnlockCount"));
    }

    [Fact]
    public void AFreshInstallsFirstBridgeUnlock_LeavesTheGeneralCounterAlone()
    {
        Config.SendDesignEvent("Unlock", "Bridge", "Bridge-1", 0);
        Assert.Equal(0, Config.unlockCount);
        Assert.Equal(1, Config.bridgeUnlockCount);
    }

    [Fact]
    public void UnlockCounters_StartFromZeroAtEveryLaunch_WhateverIsStored()
    {
        // Two unlocks raise the stored counter to 2, so a number 0 after the relaunch proves that
        // the stored value was not read back.
        Config.SendDesignEvent("Unlock", "Ground", "Ground-1", 0);
        Config.SendDesignEvent("Unlock", "Ground", "Ground-2", 0);
        game.Relaunch();
        Config.Init();
        game.Runtime.LoadScene("Map-01", _ => { });

        Config.SendDesignEvent("Unlock", "Ground", "Ground-3", 0);

        Assert.Equal([("Map-01:Unlock:Ground:Ground-3:0", 0f)], Sent);
    }

    /// <summary>
    /// Unlike design events, the amount is not part of the id; it travels only as the event's
    /// value.
    /// </summary>
    [Theory]
    [InlineData(WalletItem.Gold, 30, "StoneStore", "Store-1-StoneStore", "Map-01:Trade:Gold:StoneStore:Store-1-StoneStore")]
    [InlineData(WalletItem.Stone, 320, "Stone", null, "Map-01:Trade:Stone:Stone")]
    [InlineData(WalletItem.Gold, 5, "House", "a:b", "Map-01:Trade:Gold:House:a:b")]
    public void ResourceEventIds_NameTheCurrencyAndCarryTheAmount(WalletItem currency, int amount, string type, string? name, string id)
    {
        Config.SendResourceEvent(currency, amount, type, name);
        Assert.Equal([(id, (float?)amount)], Sent);
    }

    [Fact]
    public void AdEvents_AreSentByTheirValueNames_WithoutValue()
    {
        Analytics.AddEvent(AdEventType.RewardVideoShow);
        Analytics.AddEvent(AdResponseType.Fail);
        Analytics.DesignEvent("Success");
        Assert.Equal([("RewardVideoShow", (float?)null), ("Fail", null), ("Success", null)], Sent);
    }
}
