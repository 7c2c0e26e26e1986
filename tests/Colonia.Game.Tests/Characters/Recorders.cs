/*
 * Test doubles for the characters tests that stand in for a farm, a horse and a stone resource.
 * Their overrides call no base method, so the shown calls do no game work; they append text to a
 * list in call order, which a test can compare whole.
 */
using System.Numerics;
using Colonia.Game.Characters;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Platform.Physics;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Tests.Characters;

internal sealed class RecordingFarm : FarmResource
{
    public List<string> Calls { get; } = [];

    public override void InteractionHandler(Interaction interaction, Character character, Collider collider) => Calls.Add(interaction.ToString());

    /// <summary>
    /// Joins the piece's name and the interaction, so one list can tell both which piece was
    /// touched and the order.
    /// </summary>
    public override void OnPieceInteraction(SceneObject piece, Interaction interaction) => Calls.Add($"{piece.Name}:{interaction}");
}

internal sealed class RecordingHorse : Horse
{
    public List<string> Calls { get; } = [];

    public override void Run() => Calls.Add("Run");

    public override void Stop() => Calls.Add("Stop");

    public override Vector3 ComeOff()
    {
        Calls.Add("ComeOff");
        // Callers need a position back, so the double answers with the horse's own.
        return Transform.Position;
    }

    public override void WasDelivered() => Calls.Add("WasDelivered");
}

internal sealed class RecordingStone : StoneResource
{
    /// <summary>
    /// Set by the test and returned by isConsumed, so the stone counts as used up whenever the test
    /// decides.
    /// </summary>
    public bool consumed;

    public List<string> Events { get; } = [];

    public override bool isConsumed => consumed;

    public override void EventHandler(string type) => Events.Add(type);
}
