using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LevelHelps.Assets;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.LevelHelps;

/// <summary>Makes the victory sequence of one help; reachable only through that help's play flow context.</summary>
public sealed class LevelHelpLevelCompletedSequenceFactory(
    IAssetModelFactory assetModelFactory,
    IUIController uiController,
    IVisualInventory visualInventory,
    IInventoryManager inventoryManager,
    LevelHelpRequestInfo levelHelpRequestInfo
) : ILevelCompletedSequenceFactory
{
    public event Action<ILevelCompletedSequence> LevelCompletedSequenceCreated = delegate { };

    public ILevelCompletedSequence Build(ILevelAttempt levelAttempt)
    {
        var sequence = new LevelHelpLevelCompletedSequence(
            levelAttempt,
            [.. levelHelpRequestInfo.Rewards],
            assetModelFactory,
            uiController,
            visualInventory,
            inventoryManager
        );
        LevelCompletedSequenceCreated(sequence);
        return sequence;
    }

    /// <summary>A help's rewards are its request's: the asset factory and the star of the ordinary sequence are ignored.</summary>
    public ILevelCompletedSequence Build(
        ILevelAttempt levelAttempt,
        ILevelCompletedAssetFactory assetFactory,
        ItemAmount levelCompleteReward
    ) => Build(levelAttempt);
}
