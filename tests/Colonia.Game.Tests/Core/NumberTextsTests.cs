/*
 * Checks that NumberTexts.Of gives an int's invariant text, at the edges of the range too, and
 * that two calls return the same string object for values from 0 to Kept - 1.
 */
using System.Globalization;
using Colonia.Game.Core;

namespace Colonia.Game.Tests.Core;

public class NumberTextsTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(1234)]
    [InlineData(NumberTexts.Kept - 1)]
    [InlineData(NumberTexts.Kept)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void ANumberReadsAsItsInvariantTextAndAKeptOneIsMadeOnce(int value)
    {
        var text = NumberTexts.Of(value);
        Assert.Equal(value.ToString(CultureInfo.InvariantCulture), text);
        if (value is >= 0 and < NumberTexts.Kept)
        {
            Assert.Same(text, NumberTexts.Of(value));
        }
    }
}
