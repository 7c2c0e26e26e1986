using System.Globalization;
using Colonia.Game.Core;
using Colonia.Platform.Rendering;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Interactables;

/// <summary>The seconds left to take a bonus object before it goes, over the object; blank while it waits for no time.</summary>
public sealed class BonusCountdown : Behaviour
{
    private static readonly string[] Seconds = [.. Enumerable.Range(0, 100).Select(s => s.ToString(CultureInfo.InvariantCulture))];

    public TextLabel? label;

    public SceneObject? clock;

    protected override void Update()
    {
        if (label is null)
        {
            return;
        }
        var left = Gamification.bonusCollectExpireTime - Time.Seconds;
        var shown = Gamification.bonusCollectExpireTime > 0f && left > 0f ? Seconds[Math.Clamp((int)MathF.Ceiling(left), 0, Seconds.Length - 1)] : string.Empty;
        if (!ReferenceEquals(label.Text, shown))
        {
            label.Text = shown;
            clock?.SetActive(shown.Length > 0);
        }
    }
}
