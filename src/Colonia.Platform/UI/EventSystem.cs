using Colonia.Platform.Input;
using Colonia.Platform.Runtime;

namespace Colonia.Platform.UI;

/// <summary>Hit-tests the pointer against the UI at the start of each frame.</summary>
public sealed class EventSystem
{
    internal void Process(InputSource input, GameRuntime runtime)
    {
    }
}
