using Colonia.Game.Core;
using Colonia.Game.UI;
using Colonia.Game.UI.Texts;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Content.Hud.PopUps;

/// <summary>The award of a new rank, with the rank's picture; a video doubles it.</summary>
public static class CharacterRankingPopUpPrefab
{
    public const string Name = "CharacterRankPopup";

    public static PopUp Build(Transform canvas, UIController ui)
    {
        var popUp = OfflineEarningPopUpPrefab.AwardWindow(canvas, ui, Name, PopupType.CharacterRanking, TextKeys.RankTitle, TextKeys.RankLine, PopUpSprites.Ranks[0]);
        popUp.visualSprites = PopUpSprites.Ranks;
        return popUp;
    }
}
