using System.Numerics;

namespace Colonia.Platform.Animation;

/// <summary>
/// Key frames and named events over a length of time. Built once in code, then shared by every
/// player that plays it:
/// <code>
/// new AnimationClip("Swing", 0.6f, WrapMode.Loop)
///     .Rotation("Arm", (0f, Vector3.Zero), (0.3f, new Vector3(-90f, 0f, 0f)), (0.6f, Vector3.Zero))
///     .Event(0.3f, "Hit");
/// </code>
/// Paths are slash-separated child names below the animated object ("Arm/Hammer"); the empty path
/// is the object itself. Keys must be given in time order, within the clip's length.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> tracks = [];
    private readonly List<ClipEvent> events = [];

    public AnimationClip(string name, float length, WrapMode wrapMode = WrapMode.Once)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!float.IsFinite(length) || length < 0f || (wrapMode == WrapMode.Loop && length <= 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip '{name}' needs a finite length, above 0 when it loops.");
        }
        Name = name;
        Length = length;
        WrapMode = wrapMode;
    }

    public string Name { get; }

    public float Length { get; }

    public WrapMode WrapMode { get; }

    /// <summary>The events in time order; events at the same time keep the order they were added in.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    public int TrackCount => tracks.Count;

    internal IReadOnlyList<AnimationTrack> Tracks => tracks;

    public AnimationClip Position(string path, params (float Time, Vector3 Value)[] keys) =>
        AddVector(path, TrackProperty.LocalPosition, keys);

    /// <summary>Local rotation keys as Euler angles in degrees, interpolated angle by angle (so a key may turn past 180°).</summary>
    public AnimationClip Rotation(string path, params (float Time, Vector3 Degrees)[] keys) =>
        AddVector(path, TrackProperty.LocalEulerAngles, keys);

    public AnimationClip Rotation(string path, params (float Time, Quaternion Value)[] keys)
    {
        var times = KeyTimes(path, keys.Length, i => keys[i].Time);
        tracks.Add(new RotationTrack(path, times, Array.ConvertAll(keys, k => Quaternion.Normalize(k.Value))));
        return this;
    }

    public AnimationClip Scale(string path, params (float Time, Vector3 Value)[] keys) =>
        AddVector(path, TrackProperty.LocalScale, keys);

    /// <summary>Active-flag keys; each holds until the next key.</summary>
    public AnimationClip Active(string path, params (float Time, bool Value)[] keys)
    {
        var times = KeyTimes(path, keys.Length, i => keys[i].Time);
        tracks.Add(new ActiveTrack(path, times, Array.ConvertAll(keys, k => k.Value)));
        return this;
    }

    /// <summary>An event at <paramref name="time"/>; an event at the clip's length fires as each pass ends.</summary>
    public AnimationClip Event(float time, string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(time >= 0f && time <= Length))
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, $"Event '{name}' of clip '{Name}' lies outside 0…{Length}.");
        }
        var index = events.Count;
        while (index > 0 && events[index - 1].Time > time)
        {
            index--;
        }
        events.Insert(index, new ClipEvent(time, name));
        return this;
    }

    public override string ToString() => Name;

    private AnimationClip AddVector(string path, TrackProperty property, (float Time, Vector3 Value)[] keys)
    {
        var times = KeyTimes(path, keys.Length, i => keys[i].Time);
        tracks.Add(new VectorTrack(path, property, times, Array.ConvertAll(keys, k => k.Value)));
        return this;
    }

    private float[] KeyTimes(string path, int count, Func<int, float> timeOf)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (count == 0)
        {
            throw new ArgumentException($"A track of clip '{Name}' at '{path}' needs at least one key.", nameof(path));
        }
        var times = new float[count];
        for (var i = 0; i < count; i++)
        {
            var time = timeOf(i);
            if (!(time >= 0f && time <= Length) || (i > 0 && time < times[i - 1]))
            {
                throw new ArgumentException($"Key {i} of clip '{Name}' at '{path}' has time {time}: keys run in order within 0…{Length}.", nameof(path));
            }
            times[i] = time;
        }
        return times;
    }
}
