using Colonia.Game.Core;

namespace Colonia.Game.Characters;

public partial class Character
{
    /// <summary>Shows the armour and the companion dog of the character record.</summary>
    public virtual void UpdateHandler(GameEventType eventType)
    {
        var record = Gamification.gameData.character;
        switch (eventType)
        {
            case GameEventType.UpdateCharacterCompanion:
                ShowCompanion(record?.companion ?? Companion.None);
                break;
            case GameEventType.UpdateCharacterArmour:
                if (record is not null)
                {
                    ShowArmour(record.currentArmourIndex, record.armours);
                }
                break;
        }
    }

    /// <summary>Shows the helmet of the current rank; the player character only.</summary>
    public virtual void DidUpdateRank()
    {
        if (type != CharacterType.Main)
        {
            return;
        }
        foreach (var helmet in helmets)
        {
            helmet?.SetActive(false);
        }
        helmets.ElementAtClamped(Gamification.characterRank - 1)?.SetActive(true);
    }

    /// <summary>One stone fewer than the wallet holds rides in the backpack, up to the number of models.</summary>
    public void UpdateBackPack(WalletItem item)
    {
        var stones = Gamification.GetValue(WalletItem.Stone);
        for (var i = 0; i < backPackStones.Length; i++)
        {
            backPackStones[i]?.SetActive(stones > i + 1);
        }
    }

    private void ShowArmour(int index, List<int> owned)
    {
        if (index < 0)
        {
            return;
        }
        foreach (var armour in armours)
        {
            armour?.SetActive(false);
        }
        if (owned.Contains(index) && index < armours.Length)
        {
            armours[index]?.SetActive(true);
        }
    }

    private void ShowCompanion(Companion chosen)
    {
        foreach (var dog in companions)
        {
            dog?.SceneObject.SetActive(false);
        }
        var index = (int)chosen - 1;
        if (chosen == Companion.None || index >= companions.Length || companions[index] is not { } shown)
        {
            return;
        }
        companion = shown;
        shown.legend = companionLegend;
        shown.SceneObject.SetActive(true);
        // Beside the character, not under it, so the dog lags behind and catches up.
        shown.Transform.SetParent(Transform.Parent, true);
    }
}
