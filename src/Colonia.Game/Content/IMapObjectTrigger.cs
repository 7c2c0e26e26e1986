namespace Colonia.Game.Content;

/// <summary>A kind whose objects are used by standing in their trigger: the map check keeps such triggers apart.</summary>
public interface IMapObjectTrigger
{
    /// <summary>The trigger an object of this kind is built with.</summary>
    TriggerVolume TriggerOf(MapObject obj);
}
