using Colonia.Game.Services;
using Colonia.Platform.Runtime;

namespace Colonia.Game.Core;

/// <summary>
/// What the island sounds like, by moment of play: each hook in the game calls one of these, and the sound
/// service decides whether it is heard (the sound switch, the voice limits).
/// </summary>
public static class GameSounds
{
    public const string Click = "Click";
    public const string PopUpOpen = "PopUpOpen";
    public const string PopUpClose = "PopUpClose";
    public const string HammerHit = "HammerHit";
    public const string StoneBurst = "StoneBurst";
    public const string Coin = "Coin";
    public const string Goods = "Goods";
    public const string Trade = "Trade";
    public const string Tick = "Tick";
    public const string Unlock = "Unlock";
    public const string BuildingRise = "BuildingRise";
    public const string BridgeBuilt = "BridgeBuilt";
    public const string LevelUp = "LevelUp";
    public const string RankUp = "RankUp";
    public const string Reward = "Reward";
    public const string HorseMount = "HorseMount";
    public const string HorseRide = "HorseRide";
    public const string HorseDismount = "HorseDismount";
    public const string Delivery = "Delivery";
    public const string WarehouseFull = "WarehouseFull";
    public const string Seed = "Seed";
    public const string Water = "Water";
    public const string Harvest = "Harvest";
    public const string Dig = "Dig";
    public const string Ambience = "Ambience";
    public const string Music = "Music";

    // The beds stay under the effects.
    public const float AmbienceVolume = 0.5f;
    public const float MusicVolume = 0.35f;

    // Coins landing close together climb a major pentatonic scale, then start again at the bottom.
    private const double CoinRunGap = 0.3;
    private static readonly float[] CoinSteps = [1f, 9f / 8f, 5f / 4f, 3f / 2f, 5f / 3f, 2f];

    // Each good lands with its own pitch of the same soft pop.
    private static readonly float[] GoodsPitches = [1f, 0.9f, 1.12f, 0.8f, 1.25f, 1.06f, 0.95f];

    private static int coinStep;
    private static double lastCoin = double.NegativeInfinity;

    public static void Play(string sound, float volume = 1f, float pitch = 1f) => GameServices.Sound.Play(sound, volume, pitch);

    /// <summary>The sea, wind and birds, and the music over them.</summary>
    public static void StartIsland()
    {
        GameServices.Sound.PlayLoop(Ambience, AmbienceVolume);
        GameServices.Sound.PlayLoop(Music, MusicVolume);
    }

    /// <summary>A flying good or coin reaches its counter.</summary>
    public static void Landed(WalletItem item)
    {
        if (item != WalletItem.Gold)
        {
            Play(Goods, 0.8f, GoodsPitches[(int)item % GoodsPitches.Length]);
            return;
        }
        var now = Time.RealSeconds;
        if (now - lastCoin > CoinRunGap)
        {
            coinStep = 0;
        }
        if (GameServices.Sound.Play(Coin, 0.7f, CoinSteps[coinStep]))
        {
            coinStep = (coinStep + 1) % CoinSteps.Length;
            lastCoin = now;
        }
    }

    /// <summary>A farm plot took its work step.</summary>
    public static void FarmStep(CharacterState step)
    {
        switch (step)
        {
            case CharacterState.Seeding:
                Play(Seed, 0.8f);
                break;
            case CharacterState.Watering:
                Play(Water, 0.8f);
                break;
            case CharacterState.Harvesting:
                Play(Harvest, 0.8f);
                break;
            case CharacterState.Digging:
            case CharacterState.Shoveling:
                Play(Dig, 0.8f);
                break;
        }
    }

    /// <summary>The hoofbeats run while the horse runs.</summary>
    public static void Riding(bool running)
    {
        if (running)
        {
            GameServices.Sound.PlayLoop(HorseRide, 0.6f);
        }
        else
        {
            GameServices.Sound.StopLoop(HorseRide);
        }
    }

    /// <summary>The game events that are heard: a level completed, a rank reached.</summary>
    public static void GameEvent(GameEventType eventType)
    {
        switch (eventType)
        {
            case GameEventType.DidCompleteLevel:
                Play(LevelUp);
                break;
            case GameEventType.DidUpdateRank:
                Play(RankUp);
                break;
        }
    }

    internal static void Reset()
    {
        coinStep = 0;
        lastCoin = double.NegativeInfinity;
    }
}
