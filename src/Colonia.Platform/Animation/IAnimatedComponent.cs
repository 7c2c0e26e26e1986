namespace Colonia.Platform.Animation;

/// <summary>A component that the animation system advances once per frame while it is active and enabled.</summary>
internal interface IAnimatedComponent
{
    /// <summary>Its place in the system's list, or -1 while not registered.</summary>
    int Slot { get; set; }

    /// <summary>Advances one frame; false when it has nothing to do until woken again (a clip that ended or was never started).</summary>
    bool Advance(float deltaTime);
}
