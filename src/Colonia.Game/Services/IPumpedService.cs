namespace Colonia.Game.Services;

/// <summary>A stand-in service that does its waiting on the main thread, a frame at a time.</summary>
public interface IPumpedService
{
    void Advance(float deltaTime);
}
