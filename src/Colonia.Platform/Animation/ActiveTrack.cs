using Colonia.Platform.Scenes;

namespace Colonia.Platform.Animation;

/// <summary>Active-flag keys: each key holds until the next one.</summary>
internal sealed class ActiveTrack(string path, float[] times, bool[] values) : AnimationTrack(path, times)
{
    public override void Apply(Transform target, float time)
    {
        var (index, _) = Locate(time);
        target.SceneObject.SetActive(values[index]);
    }
}
