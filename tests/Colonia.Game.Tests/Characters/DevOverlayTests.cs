/*
 * Builds the developer overlay in a bare runtime with a temporary data folder, clicks each button
 * and collects the names handed to the callback. The names must come in the order of Goods
 * followed by the population button, and those without "Population" must parse as WalletItem
 * values.
 */
using Colonia.Game.Content.Characters;
using Colonia.Game.Core;
using Colonia.Platform.Runtime;
using Colonia.Platform.UI;

namespace Colonia.Game.Tests.Characters;

public sealed class DevOverlayTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("colonia-dev-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void EveryTestButton_HandsItselfToTheHandler_UnderANameItCanRead()
    {
        var runtime = new GameRuntime(new RuntimeOptions { DataFolder = folder });
        var pressed = new List<string>();
        Canvas canvas = null!;
        runtime.LoadScene("Dev", scene => canvas = DevOverlayPrefab.Build(scene, b => pressed.Add(b.Name)));
        // One frame is stepped before the buttons are looked up and clicked.
        runtime.Step(1f / 60f);

        foreach (var button in canvas.SceneObject.GetComponentsInChildren<Button>())
        {
            button.Click();
        }

        Assert.Equal([.. DevOverlayPrefab.Goods.Select(g => g.ToString()), DevOverlayPrefab.PopulationButton], pressed);
        Assert.All(pressed.Where(n => !n.Contains("Population", StringComparison.Ordinal)), n => Assert.True(Enum.TryParse<WalletItem>(n, out _)));
    }
}
