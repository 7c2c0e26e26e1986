namespace Colonia.Platform.Rendering;

/// <summary>Told when a shape's place or extent in the world may have changed since it was last read.</summary>
public interface IShapeWatcher
{
    void ShapeMoved(ShapeRenderer shape);
}
