using System.Globalization;
using System.Numerics;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.UI.Texts;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;
using Tarvo;

namespace Colonia.Game.UI;

/// <summary>
/// One class for all nine dialog windows; <see cref="type"/> decides what a window shows and what its buttons
/// do. While open, a window listens for the outcome of the rewarded video it offers and settles its offer then.
/// </summary>
public partial class PopUp : Behaviour
{
    // A video that has not started this long after it was asked for never will; the window comes back.
    public const float VideoStartTimeout = 5f;

    private const string DrawingPrefix = "icon-";

    /// <summary>A watched video pays the chest this many times over.</summary>
    public const int ChestVideoMultiplier = 2;

    public PopupType type;
    public UIController? uiController;
    public Image? visual;
    public Button? defaultBtn;
    public Button? rewardVideoBtn;
    public Text? upgradeBtnLabel;
    public Text? amountTxt;
    public Text? rewardAmountTxt;

    /// <summary>Sprite names; the upgrade window looks them up by name without the drawing prefix, case aside.</summary>
    public string[] visualSprites = [];
    public SceneObject? population;
    public Text? populationTxt;
    public Text? infoTxt;
    public Text? titleTxt;
    public GameEventType[] rewardEvents = [];
    public Text[] rewardInfos = [];
    public Button[] warehouseButtons = [];
    public Button[] warehouseRVButtons = [];
    public SceneObject[] warehouseSpecs = [];
    public Text[] warehouseFieldTxt = [];
    public Text[] warehouseLabelTxt = [];
    public Text[] warehouseAmountTxt = [];
    public Text[] warehouseUpgradeValueTxt = [];
    public Image[] warehouseHelmet = [];
    public Warehouse? warehouse;
    public int workerIndex;
    public UpgradeCost[] upgradeCost = [];
    public List<Button> upgradeBtn = [];
    public List<Button> upgradeRVBtn = [];
    public List<Button> selectBtn = [];
    public List<Text> selectBtnLabel = [];
    public int upgradeRVClickIndex = -1;
    public string[] upgradeSelectBtnImage = [];
    public StaticResource? listener;
    public GameEventType eventType;
    public Dictionary<string, string> visualSpriteLib = new(StringComparer.OrdinalIgnoreCase);
    public RectTransform? bodyRt;
    public RectTransform? infoTxtRt;
    public float infoTxtDefaultPosX;
    public int earningAmount;
    public Vector2 defaultPos;

    // The channels this window subscribed to; a map load may replace the publisher's channels meanwhile.
    private AdResponse? responseChannel;
    private AdEvent? adEventChannel;
    private bool isBodyHidden;
    private bool hasVideoStarted;
    private float videoRequestTime;

    /// <summary>Offline earnings, population milestone, barn information and character upgrades.</summary>
    public virtual void Show()
    {
        ShowVisual();
        SceneObject.SetActive(true);
        switch (type)
        {
            case PopupType.OfflineEarning:
                earningAmount = Config.offlineEarningAmount;
                SetText(amountTxt, earningAmount);
                // The video's button says what it pays: the earnings tripled.
                if (rewardAmountTxt is not null)
                {
                    LocalText.Show(rewardAmountTxt, TextKeys.RewardTriple, earningAmount * Config.OfflineEarningRewardMultiplier);
                }
                break;
            case PopupType.PopulationMilestone:
                SetText(populationTxt, Gamification.gameData.population);
                break;
            case PopupType.CharacterUpgrade:
                SetUpOffers();
                break;
        }
        Listen();
    }

    /// <summary>
    /// The upgrade offer of an income building; a building at its last level (a monument, a house built up to the
    /// full) shows what it gives with no offer, so a tap on it is still answered.
    /// </summary>
    public virtual void Show(StaticResource listener)
    {
        ShowVisual();
        CheckVisualLib();
        this.listener = listener;
        var level = listener.data.level;
        var complete = !listener.isUpgradable;
        if (titleTxt is not null)
        {
            LocalText.Show(titleTxt, complete ? TextKeys.UpgradeCompleteTitle : TextKeys.UpgradeTitle);
        }
        defaultBtn?.SceneObject.SetActive(!complete);
        rewardVideoBtn?.SceneObject.SetActive(!complete);

        if (!complete)
        {
            SetText(upgradeBtnLabel, listener.upgradeCost.value);
        }
        if (defaultBtn is not null)
        {
            defaultBtn.Interactable = listener.canAffordUpgrade;
        }

        var housesPeople = listener.population > 0;
        population?.SetActive(housesPeople);
        if (housesPeople && populationTxt is not null)
        {
            // From what the building houses now to what the upgrade makes it house; built up, what it houses.
            populationTxt.Content = complete
                ? At(listener.income.population, level).ToString(CultureInfo.InvariantCulture)
                : string.Create(CultureInfo.InvariantCulture, $"{At(listener.income.population, level)} → {At(listener.income.population, level + 1)}");
        }

        var next = At(listener.income.value, level + 1);
        var isDock = listener.type == StaticResourceType.StoneDock;
        if (infoTxt is not null)
        {
            if (complete)
            {
                LocalText.Show(infoTxt, TextKeys.UpgradeComplete);
            }
            else
            {
                LocalText.Show(infoTxt, isDock ? TextKeys.UpgradeCapacity : TextKeys.UpgradeTaxIncome, next);
            }
        }
        if (infoTxtRt is not null)
        {
            infoTxtRt.AnchoredPosition = new Vector2(isDock || complete ? 0f : infoTxtDefaultPosX, infoTxtRt.AnchoredPosition.Y);
        }

        if (visual is not null && BuildingPicture(listener.type, level + (complete ? 1 : 2)) is { } sprite)
        {
            visual.Sprite = sprite;
        }

        SceneObject.SetActive(true);
        Gamification.blockRayCast = true;
        Listen();
    }

    /// <summary>The hire and upgrade offers of a warehouse's worker slots.</summary>
    public virtual void Show(Warehouse warehouse)
    {
        ShowVisual();
        this.warehouse = warehouse;
        warehouse.isPopUpOpen = true;
        FillWarehouseSlots(warehouse);
        SceneObject.SetActive(true);
        Gamification.blockRayCast = true;
        Listen();
    }

    /// <summary>The bonus window of a treasure chest or a hammer charge, or the award of a new rank.</summary>
    public virtual void Show(GameEventType eventType)
    {
        ShowVisual();
        this.eventType = eventType;
        CheckVisualLib();

        var index = type switch
        {
            PopupType.Reward => Math.Max(0, Array.IndexOf(rewardEvents, eventType)),
            PopupType.CharacterRanking => Gamification.characterRank - 1,
            _ => 0,
        };
        if (visual is not null && visualSprites.Length > 0)
        {
            visual.Sprite = visualSprites[Math.Clamp(index, 0, visualSprites.Length - 1)];
        }

        if (type == PopupType.Reward)
        {
            foreach (var info in rewardInfos)
            {
                info.SceneObject.SetActive(false);
            }
            if (index < rewardInfos.Length)
            {
                rewardInfos[index].SceneObject.SetActive(true);
            }
        }
        if (eventType == GameEventType.ShowTreasureChestPopup)
        {
            earningAmount = Gamification.treasureChestEarning;
            if (index < rewardInfos.Length)
            {
                SetText(rewardInfos[index], earningAmount);
            }
        }
        if (type == PopupType.Reward && rewardAmountTxt is not null)
        {
            // What the video pays shows on it: the chest's gold doubled.
            if (eventType == GameEventType.ShowTreasureChestPopup)
            {
                LocalText.Show(rewardAmountTxt, TextKeys.RewardDouble, earningAmount * ChestVideoMultiplier);
            }
            else
            {
                LocalText.Show(rewardAmountTxt, TextKeys.RewardWatch);
            }
        }
        if (type == PopupType.CharacterRanking)
        {
            earningAmount = RankAward(Gamification.characterRank);
            SetText(amountTxt, earningAmount);
            SetText(rewardAmountTxt, earningAmount * Config.RankingRewardMultiplier);
        }

        SceneObject.SetActive(true);
        Gamification.blockRayCast = true;
        Listen();
    }

    public virtual void Hide()
    {
        listener = null;
        SceneObject.SetActive(false);
        Gamification.blockRayCast = false;
        if (uiController is not null)
        {
            foreach (var button in warehouseRVButtons)
            {
                uiController.UnregisterButton(button);
            }
            if (rewardVideoBtn is not null)
            {
                uiController.UnregisterButton(rewardVideoBtn);
            }
        }
        if (warehouse is not null)
        {
            warehouse.isPopUpOpen = false;
        }
        StopListening();
    }

    /// <summary>Bound to every button of the windows; acts on the sender's name.</summary>
    public void ButtonHandler(Button sender)
    {
        switch (sender.SceneObject.Name)
        {
            case "DismissBtn":
            case "Background":
                Interstitial.Show();
                Hide();
                break;
            case "GetRewardBtn":
                HideVisual();
                RewardVideo.Show();
                break;
            case "DeclineBtn":
                Interstitial.Show();
                Decline();
                Hide();
                break;
            case "UpgradeBtn":
                if (type == PopupType.CharacterUpgrade)
                {
                    UpgradeHandler(sender, false);
                }
                else
                {
                    listener?.Upgrade(false);
                    Hide();
                }
                break;
            case "UpgradeRewardBtn":
                if (type == PopupType.CharacterUpgrade)
                {
                    upgradeRVClickIndex = upgradeRVBtn.IndexOf(sender);
                }
                else
                {
                    HideVisual();
                }
                RewardVideo.Show();
                break;
            case "SelectBtn":
                UpgradeSelectHandler(sender);
                break;
            case "WorkerBtn":
                workerIndex = Array.IndexOf(warehouseButtons, sender);
                warehouse?.UnlockWorker(workerIndex, false);
                Hide();
                break;
            case "WorkerRVBtn":
                workerIndex = Array.IndexOf(warehouseRVButtons, sender);
                RewardVideo.Show();
                break;
        }
    }

    /// <summary>Settles the offer when the video this window asked for has closed.</summary>
    public void RewardResponse(AdResponseType adResponseType)
    {
        var success = adResponseType == AdResponseType.Success;
        if (listener is not null)
        {
            if (success)
            {
                listener.Upgrade(true);
                Hide();
            }
            else
            {
                ShowVisual();
            }
            return;
        }
        switch (type)
        {
            case PopupType.Warehouse when warehouse is not null:
                if (success)
                {
                    warehouse.UnlockWorker(workerIndex, true);
                }
                Hide();
                break;
            case PopupType.Reward:
                SettleBonus(success);
                Hide();
                break;
            case PopupType.CharacterUpgrade:
                if (upgradeRVClickIndex >= 0 && upgradeRVClickIndex < upgradeBtn.Count)
                {
                    UpgradeHandler(upgradeBtn[upgradeRVClickIndex], true);
                }
                break;
            case PopupType.CharacterRanking:
            {
                var amount = earningAmount * (success ? Config.RankingRewardMultiplier : 1);
                FlyGold(amount);
                Config.SendDesignEvent("CharacterRanking", success ? "Rewarded" : "Default", null, amount);
                Hide();
                break;
            }
            case PopupType.OfflineEarning:
            {
                var multiplier = success ? Config.OfflineEarningRewardMultiplier : 1;
                FlyGold(multiplier * earningAmount);
                Config.SendDesignEvent("OfflineEarning", success ? "Rewarded" : "Default", null, multiplier);
                Hide();
                break;
            }
        }
    }

    /// <summary>Puts the body where it belongs on screen.</summary>
    public void ShowVisual()
    {
        if (bodyRt is null)
        {
            return;
        }
        bodyRt.AnchoredPosition = defaultPos;
        isBodyHidden = false;
    }

    /// <summary>Moves the body off screen while a video plays; the window stays open and listening.</summary>
    public void HideVisual()
    {
        if (bodyRt is null)
        {
            return;
        }
        // Twice the wider of the screen and the canvas clears the screen at any canvas scale.
        var width = MathF.Max(Screen.Width, bodyRt.Canvas?.Size.X ?? 0f);
        bodyRt.AnchoredPosition = new Vector2(2f * width, bodyRt.AnchoredPosition.Y);
        isBodyHidden = true;
        hasVideoStarted = false;
        videoRequestTime = Time.Seconds;
    }

    protected override void Start() => bodyRt = RectTransform.Of(SceneObject);

    protected override void Update()
    {
        if (isBodyHidden && !hasVideoStarted && Time.Seconds - videoRequestTime >= VideoStartTimeout)
        {
            ShowVisual();
        }
    }

    protected override void OnDisable() => GameSounds.Play(GameSounds.PopUpClose);

    protected override void OnEnable()
    {
        GameSounds.Play(GameSounds.PopUpOpen);
        Config.SendDesignEvent("PopUp", type.ToString(), null, 0);
        ShowVisual();
        if (uiController is null)
        {
            return;
        }
        if (rewardVideoBtn is not null)
        {
            uiController.RegisterButton(rewardVideoBtn, true);
        }
        foreach (var button in warehouseRVButtons)
        {
            uiController.RegisterButton(button, true);
        }
    }

    /// <summary>Fills the picture library of the upgrade and reward windows once.</summary>
    private void CheckVisualLib()
    {
        if (type is not (PopupType.Upgrade or PopupType.Reward) || visualSpriteLib.Count > 0)
        {
            return;
        }
        foreach (var sprite in visualSprites)
        {
            visualSpriteLib[SpriteName(sprite)] = sprite;
        }
        if (infoTxt is not null)
        {
            infoTxtRt = infoTxt.RectTransform;
            infoTxtDefaultPosX = infoTxtRt.AnchoredPosition.X;
        }
    }

    /// <summary>The building's picture at <paramref name="number"/>, or the highest one below it that exists.</summary>
    private string? BuildingPicture(StaticResourceType kind, int number)
    {
        for (var n = number; n >= 1; n--)
        {
            if (visualSpriteLib.TryGetValue(kind + "-" + n.ToString(CultureInfo.InvariantCulture), out var sprite))
            {
                return sprite;
            }
        }
        return null;
    }

    private void Listen()
    {
        if (responseChannel is null)
        {
            responseChannel = TarvoBit.adResponse;
            responseChannel.Subscribe(this, RewardResponse);
        }
        if (adEventChannel is null)
        {
            adEventChannel = TarvoBit.adEvent;
            adEventChannel.Subscribe(this, AdEventHandler);
        }
    }

    private void StopListening()
    {
        responseChannel?.Unsubscribe(RewardResponse);
        responseChannel = null;
        adEventChannel?.Unsubscribe(AdEventHandler);
        adEventChannel = null;
    }

    private void AdEventHandler(AdEventType adEventType)
    {
        if (adEventType == AdEventType.RewardVideoShow)
        {
            hasVideoStarted = true;
        }
    }

    /// <summary>Gold flying from the player character to the counter, one coin every 0.02 seconds.</summary>
    private void FlyGold(int amount) => FlyGold(amount, PlayerPosition(), GameEventType.None);

    private void FlyGold(int amount, Vector3 from, GameEventType completion) =>
        uiController?.PickItemAnimated(WalletItem.Gold, from, amount, completion, 0.02f);

    private Vector3 PlayerPosition() => uiController?.engine?.character?.Transform.Position ?? Vector3.Zero;

    private static string SpriteName(string sprite) =>
        sprite.StartsWith(DrawingPrefix, StringComparison.OrdinalIgnoreCase) ? sprite[DrawingPrefix.Length..] : sprite;

    /// <summary>Ranks past the last award entry keep the last award.</summary>
    private static int RankAward(int rank)
    {
        var awards = Gamification.characterRankAwards;
        return awards.Length == 0 ? 0 : awards[Math.Clamp(rank - 1, 0, awards.Length - 1)];
    }

    private static int At(int[]? values, int index) => values is { Length: > 0 } ? values[Math.Clamp(index, 0, values.Length - 1)] : 0;

    private static void SetText(Text? text, int value)
    {
        if (text is not null)
        {
            text.Content = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
