/*
 * Walks down the transform tree one level per path segment; ClipPlayer.Bind stores the result for
 * each track, and Sample skips a track whose result is null.
 */
using Colonia.Platform.Scenes;

namespace Colonia.Platform.Animation;

/// <summary>Finds the target of a track without allocating.</summary>
internal static class ChildPath
{
    public static Transform? Resolve(Transform root, string path)
    {
        var current = root;
        var start = 0;
        while (start < path.Length)
        {
            var slash = path.IndexOf('/', start);
            var end = slash < 0 ? path.Length : slash;
            var segment = path.AsSpan(start, end - start);
            Transform? next = null;
            for (var i = 0; i < current.ChildCount; i++)
            {
                var child = current.GetChild(i)!;
                if (segment.SequenceEqual(child.SceneObject.Name))
                {
                    // Among siblings with the same name, the first in child order wins.
                    next = child;
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            current = next;
            // Steps past the slash: for "Arm/Hammer" start runs 0, 4, 11, and 11 is beyond the
            // length of 10, so the loop ends.
            start = end + 1;
        }
        return current;
    }
}
