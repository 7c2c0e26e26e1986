namespace Colonia.Platform.Scenes;

/// <summary>Behaviours of a lower order start and update before those of a higher one; equal orders keep creation order.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
