using System.Numerics;
using Colonia.Game.Core;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;
using Colonia.Platform.Tweening;
using Colonia.Platform.UI;

namespace Colonia.Game.UI;

/// <summary>One traded good flying between its counter and a store, in canvas units from the canvas centre.</summary>
public sealed class TradeAnimation : Component
{
    private const float FlightTime = 0.25f;

    public UIController? uiController;
    public Image? iconImage;
    public Vector3[] positions = new Vector3[2];
    public Vector3 scenePos;
    public Vector2 canvasPos;

    /// <summary>The good that lands in its counter at the end of the flight; none for a flight down to a store.</summary>
    public WalletItem? landingItem;

    /// <summary>Flies from where <paramref name="from"/> is on screen now up to the counter at <paramref name="to"/>.</summary>
    public void MoveToHeader(Vector3 from, Vector2 to)
    {
        var s = Config.canvasSize;
        var v = ToCanvas(from, s);
        positions[0] = new Vector3(v.X, v.Y, 0f);
        positions[1] = new Vector3(to.X - s.X * 0.5f, to.Y - s.Y * 0.5f, 0f);
        MoveUpHandler(0f);
        Tween.Value(0f, 1f, FlightTime, MoveUpHandler, DidComplete, target: SceneObject);
    }

    /// <summary>Flies from the counter at <paramref name="from"/> down to the store at <paramref name="to"/>, following it on screen.</summary>
    public void MoveToScene(Vector2 from, Vector3 to)
    {
        scenePos = to;
        canvasPos = from - Config.canvasSize * 0.5f;
        MoveDownHandler(0f);
        Tween.Value(0f, 1f, FlightTime, MoveDownHandler, DidComplete, target: SceneObject);
    }

    public void MoveUpHandler(float value)
    {
        var p = positions[0] + (positions[1] - positions[0]) * value;
        RectTransform.Of(SceneObject).AnchoredPosition = new Vector2(p.X, p.Y);
    }

    public void MoveDownHandler(float value)
    {
        var target = ToCanvas(scenePos, Config.canvasSize);
        RectTransform.Of(SceneObject).AnchoredPosition = canvasPos + (target - canvasPos) * value;
    }

    public void DidComplete()
    {
        if (landingItem is { } item)
        {
            GameSounds.Landed(item);
        }
        SceneObject.Destroy(SceneObject);
    }

    private static Vector2 ToCanvas(Vector3 world, Vector2 s)
    {
        var v = Camera.Main?.WorldToViewportPoint(world) ?? new Vector3(0.5f, 0.5f, 0f);
        return new Vector2(v.X * s.X - s.X * 0.5f, v.Y * s.Y - s.Y * 0.5f);
    }
}
