using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.UI;
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.MainLevels;

/// <summary>Makes level-completed sequences and announces each, so that features can hook into it.</summary>
public interface ILevelCompletedSequenceFactory
{
    event Action<ILevelCompletedSequence> LevelCompletedSequenceCreated;

    ILevelCompletedSequence Build(
        ILevelAttempt levelAttempt,
        ILevelCompletedAssetFactory assetFactory,
        ItemAmount levelCompleteReward
    );
}

/// <inheritdoc/>
public sealed class LevelCompletedSequenceFactory(
    IVisualInventory visualInventory,
    IUIController uiController,
    IInventoryManager inventoryManager
) : ILevelCompletedSequenceFactory
{
    public event Action<ILevelCompletedSequence> LevelCompletedSequenceCreated = delegate { };

    public ILevelCompletedSequence Build(
        ILevelAttempt levelAttempt,
        ILevelCompletedAssetFactory assetFactory,
        ItemAmount levelCompleteReward
    )
    {
        var sequence = new LevelCompletedSequence(
            levelAttempt,
            visualInventory,
            inventoryManager,
            assetFactory,
            uiController,
            levelCompleteReward
        );
        LevelCompletedSequenceCreated(sequence);
        return sequence;
    }
}

/// <summary>Makes the view of a level-completed sequence.</summary>
public interface ILevelCompletedAssetFactory
{
    LevelCompletedView CreateLevelCompletedView();

    /// <summary>Whether a copy of the view waits already, or the view is not one to copy ahead.</summary>
    bool IsLevelCompletedViewCopied => true;

    /// <summary>Reads the view's template and copies it now, inactive, for the next <see cref="CreateLevelCompletedView"/>.</summary>
    void CopyLevelCompletedView() { }
}

/// <summary>Makes the view that main and bonus levels end with.</summary>
public sealed class MainLevelCompletedAssetFactory(IAssetModel assetModel) : ILevelCompletedAssetFactory
{
    public LevelCompletedView CreateLevelCompletedView() => assetModel.CreateLevelCompletedView();

    public bool IsLevelCompletedViewCopied => assetModel.IsLevelCompletedViewCopied;

    public void CopyLevelCompletedView() => assetModel.CopyLevelCompletedView();
}
