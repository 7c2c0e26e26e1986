/*
 * Keeps powers and bonus offers on the Now clock by storing absolute times instead of counting
 * down. UnlockPower records an expiry, UpdatePowerTimes later drops the entry, and both tell the
 * rest of the game through gameEvent. A bonus may appear when canShowBonus allows it, and
 * bonusObject then takes the next entry of bonusOrder, a list that ResetPowers leaves empty and
 * ShuffleBonusOrder must fill first.
 */
using System.Diagnostics.CodeAnalysis;
using Colonia.Platform.Physics;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Core;

/// <summary>Timed powers, the bonus schedule and the riding flag.</summary>
public static partial class Gamification
{
    /// <summary>
    /// Walking this fixed array instead of activePowers lets UpdatePowerTimes remove entries, and
    /// event handlers add them, without upsetting an enumeration.
    /// </summary>
    private static readonly Power[] Powers = Enum.GetValues<Power>();

    public static Dictionary<Power, float> activePowers;
    public static float[] powerDurations;
    public static int hammerChargeMultiplier;
    public static SceneObject? treasureChest;
    public static SceneObject? hammerCharge;
    public static float bonusPopupInitialDelay;
    public static float bonusInterval;
    public static float bonusCollectExpireDuration;
    public static float bonusCollectExpireTime;
    public static float bonusShowTime;
    public static List<int> bonusOrder;
    private static bool _isOnHorse;

    public static void UnlockPower(Power power)
    {
        hammerCharge?.SetActive(false);
        if (activePowers.ContainsKey(power))
        {
            // A power already running is neither extended nor saved again, though the hammer
            // charge object has been hidden by then.
            return;
        }
        // Durations are indexed by the enum's number: with the 60 at index 1, unlocking at 100
        // stores 160.
        activePowers[power] = Now + powerDurations[(int)power];
        SaveData();
        if (power == Power.HammerCharge)
        {
            gameEvent.Raise(GameEventType.HammerChargePowerActivated);
        }
    }

    public static bool DoesHavePower(Power power) => activePowers.ContainsKey(power);

    /// <summary>Ends the powers that have run out and reports a bonus object left uncollected; every frame.</summary>
    public static void UpdatePowerTimes()
    {
        var now = Now;
        foreach (var power in Powers)
        {
            if (activePowers.TryGetValue(power, out var expiry) && expiry <= now)
            {
                // Removal comes before the event, so a handler that asks DoesHavePower already
                // gets false.
                activePowers.Remove(power);
                gameEvent.Raise(GameEventType.HammerChargePowerExpired);
            }
        }
        // Zero means no deadline. The time is not cleared here, so the event repeats on each call
        // until other code changes it.
        if (bonusCollectExpireTime > 0f && now >= bonusCollectExpireTime)
        {
            gameEvent.Raise(GameEventType.HammerChargeCollectExpired);
        }
    }

    public static void RefreshBonusShowTime() => bonusShowTime = Now + bonusInterval;

    public static bool canShowBonus
    {
        get
        {
            var now = Now;
            // bonusShowTime starts at 0, so of the two times the initial delay of 60 decides the
            // first offer; a refresh at 100 then blocks the next until 145.
            return now >= bonusPopupInitialDelay
                && now >= bonusShowTime
                && !IsActiveOnCamera(treasureChest)
                && !IsActiveOnCamera(hammerCharge)
                && !DoesHavePower(Power.HammerCharge);
        }
    }

    /// <summary>The next bonus object of the sequence, both objects hidden; taking it advances the sequence.</summary>
    public static SceneObject? bonusObject
    {
        // Reading this changes state, so read it once and keep the result: an order of 1, 0, 0, 0
        // hands out the hammer charge and becomes 0, 0, 0, 1.
        get
        {
            var next = bonusOrder[0];
            bonusOrder.RemoveAt(0);
            bonusOrder.Add(next);
            treasureChest?.SetActive(false);
            hammerCharge?.SetActive(false);
            return next == 1 ? hammerCharge : treasureChest;
        }
    }

    public static SceneObject? activeBonusObject =>
        treasureChest is { ActiveSelf: true } ? treasureChest : hammerCharge is { ActiveSelf: true } ? hammerCharge : null;

    public static bool isOnHorse
    {
        get => _isOnHorse;
        set
        {
            if (_isOnHorse == value)
            {
                return;
            }
            _isOnHorse = value;
            gameEvent.Raise(GameEventType.UpdateIconVisibilities);
        }
    }

    /// <summary>Twelve groups of four bonus objects, one hammer charge among three treasure chests in each.</summary>
    private static void ShuffleBonusOrder()
    {
        bonusOrder = [];
        for (var group = 0; group < 12; group++)
        {
            var hammer = GameRandom.Range(0, 4);
            for (var i = 0; i < 4; i++)
            {
                bonusOrder.Add(i == hammer ? 1 : 0);
            }
        }
    }

    /// <summary>Whether a bonus object is active and its box collider is in the main camera's view.</summary>
    private static bool IsActiveOnCamera(SceneObject? bonus) =>
        bonus is { ActiveSelf: true } && Utilities.IsVisibleOnCamera(bonus.GetComponent<BoxCollider>());

    [MemberNotNull(nameof(activePowers), nameof(powerDurations), nameof(bonusOrder))]
    private static void ResetPowers()
    {
        activePowers = [];
        powerDurations = [0f, 60f];
        hammerChargeMultiplier = 3;
        treasureChest = null;
        hammerCharge = null;
        bonusPopupInitialDelay = 60f;
        bonusInterval = 45f;
        bonusCollectExpireDuration = 15f;
        bonusCollectExpireTime = 0f;
        bonusShowTime = 0f;
        bonusOrder = [];
        // Writes the field, not the property, so a reset raises no event.
        _isOnHorse = false;
    }
}
