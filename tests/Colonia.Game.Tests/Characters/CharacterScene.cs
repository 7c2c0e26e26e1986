using System.Numerics;
using Colonia.Game.Characters;
using Colonia.Game.Content.Characters;
using Colonia.Game.Core;
using Colonia.Game.Tests.Core;
using Colonia.Game.World;
using Colonia.Platform.Physics;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Tests.Characters;

/// <summary>
/// A small island of 6 × 6 tiles, tile (i, j) centred at (6 i, 0, 6 j), with the player character built by
/// its prefab standing on it. Objects to touch are built far away and moved onto the character.
/// </summary>
internal sealed class CharacterScene : IDisposable
{
    public const float Tile = 6f;
    private static readonly Vector3 Away = new(500f, 0f, 500f);

    private readonly Dictionary<(int, int), Ground> tiles = [];

    public CharacterScene()
    {
        Game = new TestGame();
        Config.Init();
        Gamification.gameData.character ??= new CharacterData();
    }

    public TestGame Game { get; }

    public CharacterParts Parts { get; private set; } = null!;

    public Character Character => Parts.Character;

    public CharacterMovement Movement => Parts.Movement;

    public Scene Scene { get; private set; } = null!;

    public Ground this[int i, int j] => tiles[(i, j)];

    public Vector3 Position => Character.Transform.Position;

    /// <summary>Builds the tiles given as (i, j, state) and the character at <paramref name="start"/>, then runs one frame.</summary>
    public CharacterScene Build(Vector3 start, IEnumerable<(int I, int J, ItemState State)> cells, Action<Scene>? more = null)
    {
        Game.Runtime.LoadScene("Island", scene =>
        {
            Scene = scene;
            foreach (var (i, j, state) in cells)
            {
                tiles[(i, j)] = BuildTile(scene, i, j, state);
            }
            foreach (var ((i, j), tile) in tiles)
            {
                foreach (var (di, dj) in new[] { (0, -1), (0, 1), (-1, 0), (1, 0) })
                {
                    if (tiles.TryGetValue((i + di, j + dj), out var neighbour))
                    {
                        tile.neighbourGrounds[neighbour] = new Vector3(di, 0f, dj);
                    }
                }
            }
            Parts = CharacterPrefab.Build(scene, start);
            more?.Invoke(scene);
        });
        Game.Host.StepFrames(1);
        return this;
    }

    /// <summary>A 3 × 3 open square around the origin.</summary>
    public static IEnumerable<(int, int, ItemState)> OpenSquare()
    {
        for (var i = -1; i <= 1; i++)
        {
            for (var j = -1; j <= 1; j++)
            {
                yield return (i, j, ItemState.Unlocked);
            }
        }
    }

    /// <summary>A trigger volume with <paramref name="tag"/> and <paramref name="layer"/>, far from the character.</summary>
    public static SceneObject Trigger(Scene scene, string name, string tag, int layer, Vector3 size = default)
    {
        var obj = new SceneObject(name, scene) { Tag = tag, Layer = layer };
        obj.Transform.Position = Away;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size == default ? new Vector3(2f, 2f, 2f) : size;
        box.Center = new Vector3(0f, 1f, 0f);
        box.IsTrigger = true;
        return obj;
    }

    /// <summary>Moves <paramref name="obj"/> onto the character and runs a frame, so that its trigger is entered.</summary>
    public void Touch(SceneObject obj)
    {
        obj.Transform.Position = Position;
        Game.Host.StepFrames(1);
    }

    public void Leave(SceneObject obj)
    {
        obj.Transform.Position = Away;
        Game.Host.StepFrames(1);
    }

    public void Push(float horizontal, float vertical, int frames)
    {
        Game.Host.SetJoystick(horizontal, vertical);
        Game.Host.StepFrames(frames);
    }

    public void Dispose() => Game.Dispose();

    private static Ground BuildTile(Scene scene, int i, int j, ItemState state)
    {
        var obj = new SceneObject($"Ground-{i}-{j}", scene) { Tag = Tags.Ground, Layer = Layers.Ground };
        obj.Transform.Position = new Vector3(Tile * i, 0f, Tile * j);
        var box = obj.AddComponent<BoxCollider>();
        box.Size = new Vector3(Tile, 1f, Tile);
        box.Center = new Vector3(0f, -0.5f, 0f);
        var unlockBox = new SceneObject("UnlockGroundBox", obj.Transform) { Tag = Tags.UnlockGroundBox };
        var trigger = unlockBox.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(2.6f, 1f, 2.6f);
        trigger.IsTrigger = true;
        unlockBox.SetActive(false);
        var ground = obj.AddComponent<Ground>();
        ground.data.state = state;
        ground.data.unlockCosts = [new UnlockCost(WalletItem.Gold, 100)];
        ground.unlockBox = unlockBox;
        return ground;
    }
}
