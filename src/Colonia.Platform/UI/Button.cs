using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Platform.UI;

/// <summary>
/// A clickable area: the event system clicks it when the pointer goes down and up again over it while it is
/// interactable. Its target graphic (the first image or text on its object unless set) shows the pressed
/// and disabled looks.
/// </summary>
public sealed class Button : Component
{
    private UIElement? targetGraphic;

    /// <summary>Raised on a click, with the button as the sender.</summary>
    public event Action<Button>? Clicked;

    public bool Interactable { get; set; } = true;

    /// <summary>The pointer went down on this button, is still down and is over it.</summary>
    public bool IsPressed { get; internal set; }

    public UIElement? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            targetGraphic = value;
            if (value is not null)
            {
                value.TintedBy = this;
            }
        }
    }

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The multiplier for the target graphic's colour in the current state.</summary>
    public Color CurrentTint => !Interactable ? DisabledTint : IsPressed ? PressedTint : Color.White;

    /// <summary>Clicks the button as the pointer would; false (and nothing happens) unless it is interactable and active.</summary>
    public bool Click()
    {
        if (!Interactable || !IsActiveAndEnabled)
        {
            return false;
        }
        Clicked?.Invoke(this);
        return true;
    }

    internal UIElement? ResolveTargetGraphic() => targetGraphic ?? SceneObject.GetComponent<UIElement>();

    protected internal override void OnDisable() => IsPressed = false;
}
