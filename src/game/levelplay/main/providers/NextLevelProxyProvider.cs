using CorvaneModules.BonusLevels;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.MainLevels;

namespace Moravel.LevelPlay;

/// <summary>The next level is a bonus level while the player holds one, and otherwise the next main level.</summary>
public sealed class NextLevelProxyProvider(
    IInventoryManager inventoryManager,
    IMainProgressionModel mainProgression,
    IBonusProgressionModel bonusProgression,
    ILevelDatabaseCollection levelDatabaseCollection
) : INextLevelProxyProvider
{
    public LevelDatabase LevelDatabase => levelDatabaseCollection.Require(MapIdentifier.Main);

    public LevelDatabase BonusLevelDatabase => levelDatabaseCollection.Require(MapIdentifier.Bonus);

    public LevelProxy GetNextLevelProxy() =>
        inventoryManager.GetAmount(InventoryItem.BonusLevel) > 0
            ? new(BonusLevelDatabase, bonusProgression.IndexIn(BonusLevelDatabase))
            : new(LevelDatabase, mainProgression.Progress);
}
