/*
 * Ties code to the string tables: LocalText takes one of these keys and asks the current
 * StringTable for the text under its name. All is gathered by reflection from the public static
 * fields of type TextKey, and GameLanguage hands it to StringTable.Read for both languages, so
 * declaring a field is enough to make its entry required. Static initialisers run in textual
 * order, so the fields must stay above All; one declared below it would be gathered as a default
 * key with a null name. Adding, renaming or removing a key means editing both tables too, since a
 * single fault in either makes the loading throw.
 */
using System.Reflection;

namespace Colonia.Game.UI.Texts;

/// <summary>
/// Every text the player sees, by its key in the string tables. A table must hold exactly these keys: the tables
/// are checked against this list when they are loaded.
/// </summary>
public static class TextKeys
{
    /// <summary>
    /// A key built from a name alone takes no number, so LocalText writes the table's text as it
    /// stands. Such a text may hold no braces: CheckFormat takes '{' for the start of a number
    /// place and refuses a '}' that closes none.
    /// </summary>
    public static readonly TextKey LanguageName = new("language.name");

    /// <summary>
    /// The 1 is a count, not an index: both tables must show {0} here and may not use {1}. With the
    /// value 3, a text "Level {0}" is written as "Level 3". A place holds digits alone, so "{0:N0}"
    /// and the escape "{{" are refused when the tables load.
    /// </summary>
    public static readonly TextKey BridgeLevel = new("sign.bridge.level", 1);
    public static readonly TextKey BuildingUpgrade = new("sign.building.upgrade");
    /// <summary>
    /// Unlike WarehouseCapacity, which takes one number, this key takes none. A number passed to
    /// LocalText.Show with it is remembered for comparison but does not appear in the text, and a
    /// {0} in its table entry is a fault.
    /// </summary>
    public static readonly TextKey WarehouseCapacitySign = new("sign.warehouse.capacity");

    public static readonly TextKey SignAmphitheatre = new("sign.name.amphitheatre");
    public static readonly TextKey SignAqueduct = new("sign.name.aqueduct");
    public static readonly TextKey SignBarn = new("sign.name.barn");
    public static readonly TextKey SignBakery = new("sign.name.bakery");
    /// <summary>
    /// Names are compared ordinally, so case counts. Were a table to spell this one
    /// "sign.name.breadmarket", loading would report two faults: the expected key is missing, and
    /// the spelled one is not a text the game shows.
    /// </summary>
    public static readonly TextKey SignBreadMarket = new("sign.name.breadMarket");
    public static readonly TextKey SignCityCentre = new("sign.name.cityCentre");
    public static readonly TextKey SignClayPit = new("sign.name.clayPit");
    public static readonly TextKey SignColosseum = new("sign.name.colosseum");
    public static readonly TextKey SignWheatFarm = new("sign.name.wheatFarm");
    public static readonly TextKey SignHouse = new("sign.name.house");
    public static readonly TextKey SignMarket = new("sign.name.market");
    public static readonly TextKey SignMill = new("sign.name.mill");
    public static readonly TextKey SignPavilion = new("sign.name.pavilion");
    public static readonly TextKey SignPottery = new("sign.name.pottery");
    public static readonly TextKey SignPotteryMarket = new("sign.name.potteryMarket");
    public static readonly TextKey SignSenate = new("sign.name.senate");
    public static readonly TextKey SignStoneDock = new("sign.name.stoneDock");
    public static readonly TextKey SignStoneStore = new("sign.name.stoneStore");
    public static readonly TextKey SignUpgradeShop = new("sign.name.upgradeShop");
    public static readonly TextKey SignVilla = new("sign.name.villa");
    public static readonly TextKey SignWarehouse = new("sign.name.warehouse");
    public static readonly TextKey SignWheatField = new("sign.name.wheatField");

    public static readonly TextKey HorseComeOff = new("hud.horse.comeOff");
    public static readonly TextKey LevelHint = new("hud.hint.level");
    public static readonly TextKey HorseHint = new("hud.hint.horse");
    public static readonly TextKey MiniMapTitle = new("hud.map.title");
    public static readonly TextKey ColosseumBarLabel = new("hud.colosseum.label");
    public static readonly TextKey SaveFailed = new("hud.saveFailed");

    public static readonly TextKey UpgradeTitle = new("upgrade.title");
    /// <summary>
    /// StringTable formats the number with the invariant culture in both languages, so 1500 appears
    /// as "1500" without separators. The words around {0} may differ between the tables, and {0}
    /// may stand anywhere in the text or more than once.
    /// </summary>
    public static readonly TextKey UpgradeTaxIncome = new("upgrade.taxIncome", 1);
    public static readonly TextKey UpgradeCapacity = new("upgrade.capacity", 1);
    public static readonly TextKey UpgradeCompleteTitle = new("upgrade.complete.title");
    public static readonly TextKey UpgradeComplete = new("upgrade.complete");
    public static readonly TextKey VideoFree = new("video.free");

    public static readonly TextKey RewardTitle = new("reward.title");
    public static readonly TextKey RewardHammerInfo = new("reward.hammerInfo");
    public static readonly TextKey RewardWatch = new("reward.watch");
    public static readonly TextKey RewardDecline = new("reward.decline");
    /// <summary>
    /// Needs the LocalText.Show overload that takes a value. The overload without one also
    /// compiles, but passes 0, so the text would appear with 0 in its number place.
    /// </summary>
    public static readonly TextKey RewardDouble = new("reward.double", 1);
    public static readonly TextKey RewardTriple = new("reward.triple", 1);

    public static readonly TextKey WarehouseTitle = new("warehouse.title");
    public static readonly TextKey WarehouseHire = new("warehouse.hire");
    public static readonly TextKey WarehouseUpgrade = new("warehouse.upgrade");
    public static readonly TextKey WarehouseCapacity = new("warehouse.capacity", 1);
    public static readonly TextKey WarehouseGain = new("warehouse.gain", 1);
    public static readonly TextKey WarehouseBestWorker = new("warehouse.bestWorker");

    public static readonly TextKey OfflineTitle = new("offline.title");
    public static readonly TextKey OfflineLine = new("offline.line");
    public static readonly TextKey AwardCollect = new("award.collect");
    public static readonly TextKey RankTitle = new("rank.title");
    public static readonly TextKey RankLine = new("rank.line");

    public static readonly TextKey MilestoneTitle = new("milestone.title");
    public static readonly TextKey MilestoneLine = new("milestone.line");
    public static readonly TextKey MilestoneDismiss = new("milestone.dismiss");

    public static readonly TextKey BarnTitle = new("barn.title");
    public static readonly TextKey BarnInfo = new("barn.info");
    public static readonly TextKey BarnDismiss = new("barn.dismiss");

    public static readonly TextKey ShopTitle = new("shop.title");
    public static readonly TextKey ShopWorn = new("shop.worn");
    public static readonly TextKey ShopOwned = new("shop.owned");
    public static readonly TextKey ShopBought = new("shop.bought");
    public static readonly TextKey ShopLeatherArmour = new("shop.armour.leather");
    public static readonly TextKey ShopBronzeArmour = new("shop.armour.bronze");
    public static readonly TextKey ShopIronArmour = new("shop.armour.iron");
    public static readonly TextKey ShopSwiftSandals = new("shop.speed.sandals");
    public static readonly TextKey ShopGoldenRetriever = new("shop.companion.goldenRetriever");
    public static readonly TextKey ShopGreatDane = new("shop.companion.greatDane");
    public static readonly TextKey ShopBlackWolf = new("shop.companion.blackWolf");

    public static readonly TextKey SettingsTitle = new("settings.title");
    public static readonly TextKey SettingsSound = new("settings.sound");
    public static readonly TextKey SettingsVibration = new("settings.vibration");
    public static readonly TextKey SettingsLanguage = new("settings.language");
    public static readonly TextKey SettingsPrivacy = new("settings.privacy");

    public static readonly TextKey AdBanner = new("ad.banner");
    /// <summary>
    /// The digit at the end belongs to the name and has nothing to do with number places: each line
    /// is a key of its own that takes no number. A further line needs its own field and an entry in
    /// each table.
    /// </summary>
    public static readonly TextKey AdBannerLine1 = new("ad.banner.line.1");
    public static readonly TextKey AdBannerLine2 = new("ad.banner.line.2");
    public static readonly TextKey AdBannerLine3 = new("ad.banner.line.3");
    public static readonly TextKey AdBannerLine4 = new("ad.banner.line.4");
    public static readonly TextKey AdInterstitialTitle = new("ad.interstitial.title");
    public static readonly TextKey AdRewardedTitle = new("ad.rewarded.title");
    public static readonly TextKey AdBody = new("ad.body");
    public static readonly TextKey AdTip1 = new("ad.tip.1");
    public static readonly TextKey AdTip2 = new("ad.tip.2");
    public static readonly TextKey AdTip3 = new("ad.tip.3");
    public static readonly TextKey AdTip4 = new("ad.tip.4");
    public static readonly TextKey AdTip5 = new("ad.tip.5");
    public static readonly TextKey AdTip6 = new("ad.tip.6");
    public static readonly TextKey AdTip7 = new("ad.tip.7");
    public static readonly TextKey AdTip8 = new("ad.tip.8");
    public static readonly TextKey AdGoal = new("ad.goal");
    public static readonly TextKey AdContinue = new("ad.continue");
    /// <summary>
    /// Each different number shown is formatted once and kept under the pair of key name and value.
    /// Those pairs share one store of 1024 with the other keys of the language, which is emptied
    /// when a new pair finds it full.
    /// </summary>
    public static readonly TextKey AdRewardIn = new("ad.rewardIn", 1);
    public static readonly TextKey AdRewardGranted = new("ad.rewardGranted");
    public static readonly TextKey AdDebuggerTitle = new("ad.debugger.title");

    /// <summary>
    /// Title and text are separate keys, and the table check knows nothing of the pairing; it asks
    /// only that each declared key has its entry. A fifth reminder therefore takes two fields here
    /// and four entries, a title and a text in each of the two tables.
    /// </summary>
    public static readonly TextKey Reminder1Title = new("reminder.1.title");
    public static readonly TextKey Reminder1Text = new("reminder.1.text");
    public static readonly TextKey Reminder2Title = new("reminder.2.title");
    public static readonly TextKey Reminder2Text = new("reminder.2.text");
    public static readonly TextKey Reminder3Title = new("reminder.3.title");
    public static readonly TextKey Reminder3Text = new("reminder.3.text");
    public static readonly TextKey Reminder4Title = new("reminder.4.title");
    public static readonly TextKey Reminder4Text = new("reminder.4.text");

    /// <summary>Every key above.</summary>
    public static IReadOnlyList<TextKey> All { get; } = typeof(TextKeys)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.FieldType == typeof(TextKey))
        .Select(f => (TextKey)f.GetValue(null)!)
        .ToArray();
}
