namespace Colonia.Game.Interactables;

/// <summary>The base of income buildings. Only its slot in the operation order is here; the buildings come with their own work.</summary>
public class StaticResource : Interactable
{
    public virtual void UpdatePopulationLabel()
    {
    }
}
