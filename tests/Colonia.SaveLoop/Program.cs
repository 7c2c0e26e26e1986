using Colonia.Game.Core;
using Colonia.Platform.Runtime;

// The child of the kill tests: continues the save in the given folder and saves it again and again through the
// game's own save path, printing the number of each save once it is on disk, until it is killed.
if (args is not [var folder])
{
    Console.Error.WriteLine("usage: Colonia.SaveLoop DATA-FOLDER");
    return 2;
}
_ = new GameRuntime(new RuntimeOptions { DataFolder = folder, Version = "1.0.0" });
Gamification.Init();
var tree = Gamification.gameData;
if (tree.sections.Count == 0)
{
    // Enough records that a save takes a few milliseconds, so that kills land inside one.
    for (var s = 0; s < 10; s++)
    {
        var section = new SectionData { ID = $"Section-{s:00}", state = ItemState.Unlocked };
        for (var r = 0; r < 300; r++)
        {
            var id = $"Ground-2601011200{s:00}{r:000}";
            section.grounds[id] = new SectionItemData { ID = id, state = ItemState.Locked, unlockCosts = [new UnlockCost(WalletItem.Gold, r + 1)] };
        }
        tree.sections[section.ID] = section;
    }
}
while (true)
{
    tree.collectedLevelStones++;
    Gamification.SaveData();
    Console.Out.WriteLine(tree.collectedLevelStones);
    Console.Out.Flush();
}
