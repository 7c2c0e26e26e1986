/*
 * Checks the table that links layer names to layer numbers and bit masks. The table is static, so
 * registrations outlast a test; the two tests therefore use different layers.
 */
using Colonia.Platform.Physics;

namespace Colonia.Platform.Tests.Physics;

/// <summary>
/// Keeps these tests from running beside other collections, which could read or change the same
/// static table.
/// </summary>
[CollectionDefinition(nameof(LayerMaskTests), DisableParallelization = true)]
public class LayerMaskCollection;

[Collection(nameof(LayerMaskTests))]
public class LayerMaskTests
{
    [Fact]
    public void NamesMapToLayersAndMasks()
    {
        LayerMask.Register(6, "Ground");
        LayerMask.Register(9, "Resource");

        Assert.Equal(5, LayerMask.NameToLayer("UI"));
        Assert.Equal(6, LayerMask.NameToLayer("Ground"));
        Assert.Equal("Ground", LayerMask.LayerToName(6));
        Assert.Equal(-1, LayerMask.NameToLayer("Nowhere"));
        Assert.Equal(64, LayerMask.GetMask("Ground"));
        // Layers 6 and 9 give 64 + 512 = 576; the unknown name adds no bit.
        Assert.Equal((1 << 6) | (1 << 9), LayerMask.GetMask("Ground", "Resource", "Nowhere"));
        Assert.Equal(0, LayerMask.GetMask());
    }

    [Fact]
    public void RegisteringANameAgainMovesIt()
    {
        LayerMask.Register(12, "Wandering");
        LayerMask.Register(13, "Wandering");

        Assert.Equal(13, LayerMask.NameToLayer("Wandering"));
        Assert.Equal(string.Empty, LayerMask.LayerToName(12));
        // An int mask has bits 0 to 31, and in C# 1 << 32 wraps round to 1, so layer 32 cannot be
        // expressed.
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.Register(32, "TooHigh"));
    }
}
