/*
 * Keeps the player's wallet, level, population and rank in the shared gameData tree. UpdateValue
 * adds to a wallet entry and turns gained stones into levels; UnlockAction spends through it step
 * by step, and LogEarning calls it after a delay. Wallet changes set willAutoSave, population
 * changes call SaveData on request, and both do so before raising their update events. The
 * channels are null until Init creates them, so Init must run before a method here raises
 * anything. ResetWallet, reached through Reset, supplies the thresholds.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Colonia.Platform.Scenes;
using Colonia.Platform.Storage;

namespace Colonia.Game.Core;

/// <summary>The wallet, levels, population, rank and unlock spending.</summary>
public static partial class Gamification
{
    /// <summary>
    /// Has the same text as PreferenceKeys.DidShowLevelHTP, under which PreferenceTable looks up
    /// the rule, so the two must change together.
    /// </summary>
    private const string DidShowLevelHowToKey = "DidShowLevelHTP";
    private const int WalkedMilestones = 7;

    public static int[] levelStoneCounts;
    public static int[] characterRankAwards;
    public static int[] populationMilestones;
    public static bool canUnlockGround;
    public static int unlockFrameCount;

    public static int GetValue(WalletItem item) => gameData.wallet[item];

    /// <summary>
    /// Overwrites the entry without counting stones toward a level or refreshing icon visibility,
    /// as UpdateValue does.
    /// </summary>
    public static void SetValue(WalletItem item, int value, bool skipEvent)
    {
        gameData.wallet[item] = value;
        willAutoSave = true;
        if (!skipEvent)
        {
            walletEvent.Raise(item);
        }
    }

    public static void UpdateValue(WalletItem item, int value, bool skipEvent)
    {
        var old = gameData.wallet[item];
        var now = old + value;
        gameData.wallet[item] = now;
        willAutoSave = true;
        if ((old == 0 && now > 0) || (old > 0 && now == 0))
        {
            gameEvent.Raise(GameEventType.UpdateIconVisibilities);
        }
        if (item == WalletItem.Stone && value > 0)
        {
            gameData.collectedLevelStones += value;
            // Read before level++, because the count depends on the level. At level 1, 190 stones
            // plus 30 make 220: 200 are taken off and level 2 starts with 20. One call adds at
            // most one level.
            var needed = levelStoneCount;
            if (gameData.collectedLevelStones >= needed)
            {
                gameData.collectedLevelStones -= needed;
                gameData.level++;
                gameEvent.Raise(GameEventType.DidCompleteLevel);
            }
        }
        if (!skipEvent)
        {
            walletEvent.Raise(item);
        }
    }

    /// <summary>A routine that adds <paramref name="value"/> after <paramref name="delay"/> seconds, when the flying icon lands.</summary>
    public static IEnumerator LogEarning(WalletItem item, int value, float delay)
    {
        yield return new WaitForSeconds(delay);
        UpdateValue(item, value, false);
        GameSounds.Landed(item);
    }

    public static void UpdatePopulation(int value, bool willSave, bool skipEvent)
    {
        var old = gameData.population;
        var now = old + value;
        gameData.population = now;
        if (old == 0 && now > 0)
        {
            gameEvent.Raise(GameEventType.UpdateIconVisibilities);
        }
        // Walks the first seven entries, 20 to 1500, and stops at the first one crossed, so a call
        // raises the popup at most once: going from 40 to 120 passes both 50 and 100 but raises it
        // for 50.
        for (var i = 0; i < WalkedMilestones; i++)
        {
            var milestone = populationMilestones[i];
            if (old < milestone && milestone <= now)
            {
                gameEvent.Raise(GameEventType.ShowPopulationMilestonePopup);
                break;
            }
        }
        if (willSave)
        {
            SaveData();
        }
        if (!skipEvent)
        {
            gameEvent.Raise(GameEventType.PopulationUpdate);
        }
    }

    /// <summary>
    /// Levels 1 and 2 need 200 and 500 stones; level 3 needs 1000, level 4 needs 2000, and level 5
    /// and above stay at 3000.
    /// </summary>
    public static int levelStoneCount => gameData.level switch
    {
        1 or 2 => levelStoneCounts[gameData.level - 1],
        _ => 1000 * Math.Clamp(gameData.level - 2, 0, 3),
    };

    public static float levelProgress => gameData.collectedLevelStones / (float)levelStoneCount;

    public static bool showLevelHowTo =>
        gameData.level == 1 && gameData.collectedLevelStones >= 30 && !Preferences.HasKey(DidShowLevelHowToKey);

    public static int characterRank
    {
        get
        {
            var unlocked = 0;
            foreach (var section in gameData.sections.Values)
            {
                if (section.state == ItemState.Unlocked)
                {
                    unlocked++;
                }
            }
            // The rank is at least 1, even before a section is unlocked.
            return Math.Clamp(unlocked, 1, 1000);
        }
    }

    public static int treasureChestEarning => 10 * gameData.level + 20;

    public static float characterSpeedMultiplier => 1f + 0.1f * (gameData.character?.speedIndex ?? 0);

    public static bool DoesUnlockRequirementsMatch(UnlockRequirement unlockRequirement) =>
        gameData.level >= unlockRequirement.level && gameData.population >= unlockRequirement.population;

    /// <summary>One spending step on the record's current unlock cost; false when nothing could be paid.</summary>
    public static bool UnlockAction(SectionItemData data, WalletItem walletItem, int decrement)
    {
        var wallet = gameData.wallet[walletItem];
        var cost = data.unlockCost;
        int step;
        // With more than decrement in the wallet, the step is the smaller of cost and decrement,
        // so a cost of 3 with decrement 5 pays 3. Otherwise single units are paid: wallet 5 with
        // decrement 5 pays 1.
        if (wallet > decrement)
        {
            step = cost < decrement ? cost : decrement;
        }
        else
        {
            if (cost < 1 || wallet < 1)
            {
                return false;
            }
            step = 1;
        }
        UpdateValue(walletItem, -step, false);
        data.unlockCost = cost - step;
        GameSounds.Play(GameSounds.Tick, 0.5f);
        return true;
    }

    [MemberNotNull(nameof(levelStoneCounts), nameof(characterRankAwards), nameof(populationMilestones))]
    private static void ResetWallet()
    {
        // levelStoneCount indexes both entries, and populationMilestones needs at least
        // WalkedMilestones entries or the loop in UpdatePopulation runs past its end.
        levelStoneCounts = [200, 500];
        characterRankAwards = [0, 100, 150, 200];
        populationMilestones = [20, 50, 100, 250, 500, 1000, 1500, 2000];
        canUnlockGround = true;
        unlockFrameCount = 60;
    }
}
