namespace Colonia.Platform.Scenes;

/// <summary>Something derived from a transform's world pose, told when that pose goes out of date.</summary>
internal interface ITransformWatcher
{
    void TransformChanged();
}
