namespace Colonia.Desktop.Tests.Support;

/// <summary>Tests that make a runtime current on their thread or touch process-wide state run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StaticStateCollection
{
    public const string Name = "Static state";
}
