using System.Numerics;
using Colonia.Game.Characters;
using Colonia.Game.Core;
using Colonia.Game.Tests.Core;
using Colonia.Game.Tests.World;
using Colonia.Game.UI;

namespace Colonia.Game.Tests.UI;

/// <summary>While a window or a hint covers the world, neither the stick nor the keys reach it.</summary>
[Collection(GameStateCollection.Name)]
public sealed class WindowInputTests : IDisposable
{
    private readonly WorldGame game = new();

    public WindowInputTests() => game.Host.StepSeconds(0.5f);

    public void Dispose() => game.Dispose();

    private UIController Hud => game.Scene.FindObjectsOfType<UIController>().Single();

    private Vector3 Feet => game.Scene.FindObjectsOfType<Character>().Single(c => c.type == CharacterType.Main).Transform.Position with { Y = 0f };

    public static TheoryData<string> Covers => ["settings", "level hint"];

    [Theory]
    [MemberData(nameof(Covers))]
    public void APushHeldBehindACover_MovesNothing_AndWalksAgainOnceItCloses(string cover)
    {
        var objects = cover == "settings" ? [Hud.settingsPopup!.SceneObject] : Hud.levelHowTo;
        foreach (var obj in objects)
        {
            obj.SetActive(true);
        }
        var before = Feet;
        game.Host.SetJoystick(1f, 0f);
        game.Host.StepSeconds(1f);
        Assert.Equal(before, Feet);

        foreach (var obj in objects)
        {
            obj.SetActive(false);
        }
        game.Host.StepSeconds(0.5f);
        Assert.True(Vector3.Distance(before, Feet) > 1f);
    }
}
