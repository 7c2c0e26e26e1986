using Colonia.Platform.Scenes;
using Colonia.Platform.UI;
using PlatformAnimation = Colonia.Platform.Animation.Animation;

namespace Colonia.Game.UI;

/// <summary>Fades a full-screen image along the clip its animation plays, since clips move objects but do not colour them.</summary>
public sealed class ScreenFade : Behaviour
{
    public Image? image;
    public PlatformAnimation? fadeAnim;
    public float fromAlpha;
    public float toAlpha = 1f;

    protected override void OnEnable() => Apply();

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        if (image is null)
        {
            return;
        }
        var progress = fadeAnim?.CurrentClip is { Length: > 0f } clip ? Math.Clamp(fadeAnim.Time / clip.Length, 0f, 1f) : 1f;
        image.Color = image.Color.WithAlpha(fromAlpha + (toAlpha - fromAlpha) * progress);
    }
}
