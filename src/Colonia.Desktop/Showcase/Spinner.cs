using System.Numerics;
using Colonia.Platform.Scenes;
using Time = Colonia.Platform.Runtime.Time;

namespace Colonia.Desktop.Showcase;

/// <summary>Turns its object about the vertical axis and lets it bob, so the showcase is visibly alive.</summary>
public sealed class Spinner : Behaviour
{
    private Vector3 home;

    public float DegreesPerSecond { get; set; } = 90f;

    public float BobHeight { get; set; } = 0.15f;

    protected override void Start() => home = Transform.LocalPosition;

    protected override void Update()
    {
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Time.Seconds * DegreesPerSecond * MathUtil.Deg2Rad);
        Transform.LocalPosition = home + new Vector3(0f, BobHeight * MathF.Sin(Time.Seconds * 2.5f), 0f);
    }
}
