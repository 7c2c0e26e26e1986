using System.Globalization;
using System.Numerics;
using Colonia.Game.Characters;
using Colonia.Game.Core;
using Colonia.Game.UI.Texts;
using Colonia.Platform.Input;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;
using Colonia.Platform.Storage;
using Colonia.Platform.UI;
using Tarvo;
using Application = Colonia.Platform.Runtime.Application;
using PlatformAnimation = Colonia.Platform.Animation.Animation;
using Utilities = Colonia.Game.Core.Utilities;

namespace Colonia.Game.UI;

/// <summary>
/// The heads-up display on the root of the interface canvas: wallet counters, side icons, level and colosseum
/// bars, the population label, the hints, the minimap, the settings buttons, the screen transitions, and the
/// taps on the world. The flights of goods (UIController.Flights.cs) and the pop-up windows (UIController.PopUps.cs)
/// are the other parts of this class, each with its own fields.
/// </summary>
public partial class UIController : AnimationEventHandler
{
    public Engine? engine;
    public RectTransform? canvasRt;
    public RectTransform[] leftSideIcons = [];

    /// <summary>
    /// How many counters the left column holds, how far to its right the next column stands, and the row that
    /// column starts at (clear of the bars along the top).
    /// </summary>
    public int leftColumnRows = int.MaxValue;
    public float leftColumnStep;
    public int leftNextColumnRow;
    public RectTransform[] rightSideIcons = [];
    public Text? populationTxt;
    public Text[] walletLabels = [];
    public RectTransform[] walletIcons = [];
    public string?[] walletIconSprites = [];
    public Text? levelTxt;
    public Text? levelProgressTxt;
    public RectTransform? levelBarFill;
    public SceneObject[] levelHowTo = [];
    public SceneObject[] horseHowTo = [];
    public Text[] colosseumProgressTxt = [];
    public Text? colosseumLabel;
    public RectTransform? colosseumBarFill;
    public Image? colosseumFillImage;
    public Image? hapticIcon;
    public Image? soundIcon;
    public SceneObject? darkTransitionFadeIn;
    public SceneObject? darkTransitionNextMap;
    public SceneObject? miniMap;
    public RectTransform? miniMapMark;
    public RectTransform? miniMapActual;
    public Transform? map;
    public PlatformAnimation? treasureChestCollectAnim;
    public PlatformAnimation? hammerChargePickAnim;
    public SceneObject? horseComeOffInfo;
    public float levelBarFillMaxWidth;
    public Dictionary<WalletItem, Vector2> iconCanvasPos = [];
    public List<Button> registeredButtons = [];
    public Vector2 tapStartPos;
    public Color[] buttonColors = [new(1f, 1f, 1f, 1f), new(0f, 0f, 0f, 0.6f)];

    /// <summary>The pointer is over the interface and the selected interface object is on the UI layer.</summary>
    public bool isTappingUIObject =>
        EventSystem.Current is { IsPointerOverUI: true, SelectedObject: { } selected } && selected.Layer == Layers.UI;

    protected override void Start()
    {
        canvasRt = RectTransform.Of(SceneObject);
        Config.canvasSize = canvasRt.Size;

        Gamification.walletEvent.Subscribe(this, UpdateWalletLabel);
        UpdateWalletLabels();
        Gamification.pickEvent.Subscribe(this, PickItem);
        Gamification.tradeEvent.Subscribe(this, TradeHandler);
        Gamification.animatedTradeEvent.Subscribe(this, AnimatedTradeHandler);
        Gamification.upgradeEvent.Subscribe(this, UpgradeHandler);
        Gamification.warehouseEvent.Subscribe(this, WarehouseHandler);
        Gamification.collectionEvent.Subscribe(this, CollectionEventHandler);
        Gamification.colosseumEvent.Subscribe(this, ColosseumEventHandler);

        walletIconSprites = new string?[walletIcons.Length];
        for (var i = 0; i < walletIcons.Length; i++)
        {
            walletIconSprites[i] = walletIcons[i].GetComponent<Image>()?.Sprite;
        }
        MeasureIconCanvasPositions();

        levelBarFillMaxWidth = levelBarFill?.Width ?? 0f;

        UpdateIconVisibilities();
        UpdateLevelBar();
        UpdatePopulationLabel();
        SwitchHapticBtn(true);
        SwitchSoundBtn(true);

        treasureChestCollectAnim = engine?.treasureChest?.GetComponent<PlatformAnimation>();
        hammerChargePickAnim = engine?.hammerCharge?.GetComponent<PlatformAnimation>();

        miniMap?.GetComponent<MiniMap>()?.Draw();
    }

    protected override void Update()
    {
        // A desktop window can be resized; the flights aim at the counters where they are now.
        if (canvasRt is not null && canvasRt.Size != Config.canvasSize)
        {
            Config.canvasSize = canvasRt.Size;
            MeasureIconCanvasPositions();
        }

        HandleEscape();

        var pointer = GameInput.PointerPosition;
        if (GameInput.PointerPressed)
        {
            tapStartPos = pointer;
        }
        // A mouse click can go down and up within one frame; it is then a tap that did not move.
        if (GameInput.PointerReleased
            && Vector2.Distance(tapStartPos, pointer) <= Config.tapDistance
            && !isTappingUIObject)
        {
            Utilities.DetectUpgradable(pointer)?.TapHandler();
        }
    }

    public void UpdateWalletLabels()
    {
        for (var i = 0; i < walletLabels.Length; i++)
        {
            ShowAmount(i);
        }
    }

    public void UpdateWalletLabel(WalletItem item)
    {
        if ((int)item >= 0 && (int)item < walletLabels.Length)
        {
            ShowAmount((int)item);
        }
        if (item == WalletItem.Stone)
        {
            UpdateLevelBar();
        }
    }

    /// <summary>
    /// Stacks the visible side icons from the top, in array order; hidden icons take no place. The left column
    /// holds <see cref="leftColumnRows"/> counters, the next ones fill a column beside its lower rows.
    /// </summary>
    public virtual void UpdateIconVisibilities()
    {
        Stack(leftSideIcons, leftColumnRows, leftColumnStep, leftNextColumnRow);
        Stack(rightSideIcons, int.MaxValue, 0f, 0);
    }

    public void UpdateLevelBar()
    {
        var data = Gamification.gameData;
        if (levelTxt is not null)
        {
            levelTxt.Content = data.level.ToString(CultureInfo.InvariantCulture);
        }
        if (levelBarFill is not null)
        {
            // A level that needs no stones would divide by zero; its bar stays empty rather than unmeasurable.
            var progress = Gamification.levelProgress;
            levelBarFill.Size = new Vector2((float.IsFinite(progress) ? progress : 0f) * levelBarFillMaxWidth, levelBarFill.Height);
        }
        if (levelProgressTxt is not null)
        {
            levelProgressTxt.Content = (data.collectedLevelStones / 10).ToString(CultureInfo.InvariantCulture)
                + "/" + (Gamification.levelStoneCount / 10).ToString(CultureInfo.InvariantCulture);
        }
        if (Gamification.showLevelHowTo)
        {
            SetAllActive(levelHowTo, true);
            Preferences.SetInt(PreferenceKeys.DidShowLevelHTP, 1);
        }
    }

    public virtual void UpdatePopulationLabel()
    {
        if (populationTxt is not null)
        {
            populationTxt.Content = Gamification.gameData.population.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void SwitchHapticBtn(bool justSetColor)
    {
        if (!justSetColor)
        {
            Utilities.isHapticFeedbackEnabled = !Utilities.isHapticFeedbackEnabled;
        }
        if (hapticIcon is not null)
        {
            hapticIcon.Color = Utilities.isHapticFeedbackEnabled ? buttonColors[0] : buttonColors[1];
        }
    }

    /// <summary>The sound switch: turns the sound off or on at once, or only shows its state.</summary>
    public void SwitchSoundBtn(bool justSetColor)
    {
        if (!justSetColor)
        {
            Utilities.soundOn = !Utilities.soundOn;
        }
        if (soundIcon is not null)
        {
            soundIcon.Color = Utilities.soundOn ? buttonColors[0] : buttonColors[1];
        }
    }

    public virtual void SwitchHorseHowTo(bool state) => SetAllActive(horseHowTo, state);

    public void ColosseumEventHandler(ColosseumEventType eventType, int spent, int total)
    {
        if (eventType == ColosseumEventType.Reachable && colosseumFillImage is not null)
        {
            colosseumFillImage.Color = colosseumFillImage.Color.WithAlpha(1f);
        }
        colosseumLabel?.SceneObject.SetActive(false);
        if (colosseumProgressTxt.Length >= 2)
        {
            colosseumProgressTxt[0].Content = spent.ToString(CultureInfo.InvariantCulture);
            colosseumProgressTxt[1].Content = "/" + total.ToString(CultureInfo.InvariantCulture);
        }
        if (colosseumBarFill is not null)
        {
            // A monument that costs nothing is complete, not a division by zero.
            var progress = total > 0 ? spent / (float)total : 1f;
            colosseumBarFill.Size = new Vector2(progress * levelBarFillMaxWidth, colosseumBarFill.Height);
        }
    }

    /// <summary>The buttons of the main screen and of the settings window, told apart by their object's name.</summary>
    public void ButtonHandler(Button sender)
    {
        switch (sender.SceneObject.Name)
        {
            case "HapticBtn":
                SwitchHapticBtn(false);
                break;
            case "SoundBtn":
                SwitchSoundBtn(false);
                break;
            case "HorseComeOff":
                ComeOffHorse();
                break;
            case "HorseHowToBackground":
                SwitchHorseHowTo(false);
                break;
            case "LevelHowToBackground":
                SetAllActive(levelHowTo, false);
                break;
            case "MiniMapBtn":
                PlaceMiniMapMark();
                miniMap?.SetActive(true);
                break;
            case "MiniMapCloseBtn":
            case "MiniMapShade":
            case "MiniMapFrame":
                miniMap?.SetActive(false);
                break;
            case "SettingsBtn":
                settingsPopup?.SceneObject.SetActive(true);
                break;
            case "SettingsBackground":
                settingsPopup?.SceneObject.SetActive(false);
                break;
            case "PrivacyBtn":
                Application.OpenUrl(PrivacyPolicy.Url);
                break;
            case "LanguageBtn":
                GameLanguage.SwitchAndRemember();
                LocalText.RefreshAll(SceneObject.Scene!);
                break;
        }
    }

    /// <summary>Test buttons: 100 population, or 100 of the wallet item the button is named after.</summary>
    public void EditorItemButtonHandler(Button sender)
    {
        var name = sender.SceneObject.Name;
        if (name.Contains("Population", StringComparison.Ordinal))
        {
            Gamification.UpdatePopulation(100, false, false);
        }
        else if (Enum.TryParse<WalletItem>(name, ignoreCase: false, out var item) && Enum.IsDefined(item))
        {
            Gamification.UpdateValue(item, 100, false);
        }
    }

    public override void AnimationEvent(string type)
    {
        switch (type)
        {
            case "DarkTransitionFadeIn":
                darkTransitionFadeIn?.SetActive(false);
                break;
            case "DarkTransitionNextMap":
                Gamification.LoadNextMap();
                break;
            case "CollectTreasure":
                rewardPopUp?.CollectTreasure();
                break;
            case "CollectHammer":
                rewardPopUp?.CollectHammer();
                break;
        }
    }

    /// <summary>Registers a rewarded-video button; its first registration decides whether it can be pressed.</summary>
    public void RegisterButton(Button button, bool autoEnable)
    {
        if (registeredButtons.Contains(button))
        {
            return;
        }
        button.Interactable = autoEnable && RewardVideo.isAvailable;
        registeredButtons.Add(button);
    }

    public void UnregisterButton(Button button) => registeredButtons.Remove(button);

    private void ComeOffHorse()
    {
        Gamification.gameEvent.Raise(GameEventType.HorseComeOff);
        Gamification.isOnHorse = false;
        Gamification.SetValue(WalletItem.Horse, 0, true);
        if (Config.shallShowHorseButtonWarning)
        {
            Config.shallShowHorseButtonWarning = false;
            horseComeOffInfo?.SetActive(false);
            Preferences.SetInt(PreferenceKeys.HorseButtonWarning, 1);
        }
    }

    /// <summary>Puts the player's mark where the character stands on the turned picture, the world origin at its centre.</summary>
    private void PlaceMiniMapMark()
    {
        if (miniMapMark is null || miniMapActual is null || map is null || engine?.character is not { } character
            || miniMap?.GetComponent<MiniMap>() is not { } picture)
        {
            return;
        }
        var p = picture.Turned(character.Transform.Position);
        var extent = map.LocalScale;
        miniMapMark.AnchoredPosition = new Vector2(
            p.X / extent.X * miniMapActual.Width,
            p.Y / extent.Z * miniMapActual.Height);
    }

    /// <summary>Each wallet icon's position from the canvas's lower-left corner, measured under the canvas itself.</summary>
    private void MeasureIconCanvasPositions()
    {
        var size = Config.canvasSize;
        for (var i = 0; i < walletIcons.Length; i++)
        {
            var icon = walletIcons[i];
            var parent = icon.Transform.Parent;
            var top = parent?.Parent?.Parent;
            if (parent is null || top is null)
            {
                continue;
            }
            icon.Transform.SetParent(top, worldPositionStays: true);
            iconCanvasPos[(WalletItem)i] = icon.AnchoredPosition + size * 0.5f;
            icon.Transform.SetParent(parent, worldPositionStays: true);
        }
    }

    private void ShowAmount(int index) =>
        walletLabels[index].Content = Gamification.GetValue((WalletItem)index).ToString(CultureInfo.InvariantCulture);

    /// <summary>The step between rows is the one the first two icons were built with, the first icon's place the corner.</summary>
    private static void Stack(RectTransform[] icons, int rows, float columnStep, int nextColumnRow)
    {
        if (icons.Length < 2)
        {
            return;
        }
        var corner = icons[0].AnchoredPosition;
        var step = MathF.Abs(corner.Y - icons[1].AnchoredPosition.Y);
        var shown = 0;
        foreach (var icon in icons)
        {
            var visible = Config.CheckIconVisibility(icon.SceneObject.Name);
            if (visible)
            {
                var (column, row) = shown < rows ? (0, shown) : (1 + (shown - rows) / (rows - nextColumnRow), nextColumnRow + (shown - rows) % (rows - nextColumnRow));
                icon.AnchoredPosition = corner + new Vector2(column * columnStep, -row * step);
                shown++;
            }
            icon.SceneObject.SetActive(visible);
        }
    }

    private static void SetAllActive(SceneObject[] objects, bool state)
    {
        foreach (var obj in objects)
        {
            obj.SetActive(state);
        }
    }
}
