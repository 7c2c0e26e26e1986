using System.Numerics;
using Colonia.Game.Core;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;

namespace Colonia.Game.Content.Characters;

/// <summary>
/// The developer overlay (shown only with --dev): a column of test buttons, one per good and one for the
/// population, each named as the test-button handler of the display reads it.
/// </summary>
public static class DevOverlayPrefab
{
    public const string Name = "DevOverlay";
    public const string PopulationButton = "Population";

    private static readonly Vector2 ButtonSize = new(190f, 54f);

    /// <summary>The goods that the overlay adds 100 of; the riding flag is not a good.</summary>
    public static readonly WalletItem[] Goods =
        [WalletItem.Stone, WalletItem.Gold, WalletItem.Clay, WalletItem.Pottery, WalletItem.Wheat, WalletItem.Flour, WalletItem.Bread];

    /// <param name="onClick">The display's test-button handler, which receives the pressed button.</param>
    public static Canvas Build(Scene scene, Action<Button> onClick)
    {
        var canvas = Canvas.Create(Name, scene);
        canvas.SortOrder = 100;
        var names = Goods.Select(g => g.ToString()).Append(PopulationButton).ToArray();
        for (var i = 0; i < names.Length; i++)
        {
            var rect = RectTransform.Create(names[i], canvas.Transform);
            // Bottom right, clear of the counters on the left and the buttons at the top right.
            rect.SetAnchors(new Vector2(1f, 0f), new Vector2(1f, 0f));
            rect.Pivot = new Vector2(1f, 0f);
            rect.SizeDelta = ButtonSize;
            rect.AnchoredPosition = new Vector2(-16f, 16f + (names.Length - 1 - i) * (ButtonSize.Y + 8f));
            var image = rect.SceneObject.AddComponent<Image>();
            image.CornerRadius = 12f;
            image.Color = new Color(0.12f, 0.12f, 0.16f, 0.8f);
            var label = RectTransform.Create("Label", rect.Transform);
            label.SetAnchors(Vector2.Zero, Vector2.One);
            label.SizeDelta = Vector2.Zero;
            var text = label.SceneObject.AddComponent<Text>();
            text.Content = "+100 " + names[i];
            text.FontSize = 24f;
            text.Color = Color.White;
            var button = rect.SceneObject.AddComponent<Button>();
            button.TargetGraphic = image;
            button.Clicked += onClick;
        }
        return canvas;
    }
}
