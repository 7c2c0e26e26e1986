using System.Numerics;
using Colonia.Game.Core;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Interactables;

/// <summary>The base of collectible resources (stones, farms, horses): the good it yields and its starting placement.</summary>
public class Resource : Interactable
{
    public WalletItem type;

    public Transform? initialParent;

    public Vector3 initialPos;

    public Quaternion initialRot = Quaternion.Identity;

    public virtual bool canStartInteraction => false;

    public virtual bool isConsumed => false;

    protected override void Start()
    {
        base.Start();
        initialParent = Transform.Parent;
        initialPos = Transform.LocalPosition;
        initialRot = Transform.LocalRotation;
        InitialUpdate();
    }

    public override void DidCompleteUnlock()
    {
        base.DidCompleteUnlock();
        if (interactableType == "FarmResource" && type == WalletItem.Wheat)
        {
            Config.UpdateIntroIndex(2, 1);
        }
    }

    /// <summary>Stones and horses carry no price, so a missing cost label is no fault here.</summary>
    public override void UpdateLabels()
    {
        if (unlockCostLabel is not null)
        {
            base.UpdateLabels();
        }
    }

    public virtual void OnPieceInteraction(SceneObject piece, Interaction interaction)
    {
    }

    public virtual bool DoesOwnCollectible(SceneObject item) => false;

    public virtual int CalculateCollection(SceneObject collectedItem) => 0;

    public virtual void EventHandler(string type)
    {
    }
}
