/*
 * Picks the next bonus level from the saved progress, plays it on the flow stack and settles the
 * win. StartNextBonusLevel pushes a flow whose context carries ShowVictoryCallback, and that
 * callback moves the progress on, takes one item and runs the completion sequence. Starting a
 * level changes neither progress nor inventory, so an attempt without a victory leaves both as
 * they were here.
 */
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.BonusLevels;

/// <summary>Starts the extra levels that the player has been given.</summary>
public interface IBonusLevelsManager
{
    void StartNextBonusLevel();

    LevelProxy GetNextLevelProxyToPlay();

    int GetFarthestUnlockedBonusLevelIndex();

    int GetFarthestUnlockedBonusLevelHumanNumber();
}

/// <summary>Plays the bonus levels round and round; a win uses up one item and gives a star.</summary>
public sealed class BonusLevelsManager(
    ILevelDatabaseCollection levelDatabaseCollection,
    IBonusProgressionModel bonusProgressionModel,
    IInventoryManager inventoryManager,
    IPlayFlowFactory playFlowFactory,
    IFlowStack flowStack,
    ILevelCompletedSequenceFactory levelCompletedSequenceFactory,
    ILevelCompletedAssetFactory levelCompletedAssetFactory,
    ILevelStarsRewards levelStarsRewards
) : IBonusLevelsManager
{
    public LevelDatabase LevelDatabase => levelDatabaseCollection.Require(MapIdentifier.Bonus);

    public int CurrentBonusLevel
    {
        get => bonusProgressionModel.IndexIn(LevelDatabase);
        // Wraps at the end of the database: with 10 levels, winning index 9 stores 10 % 10 = 0 and
        // the round begins again.
        set => bonusProgressionModel.Progress = value % LevelDatabase.NumberOfAvailableLevels;
    }

    public int GetFarthestUnlockedBonusLevelIndex() => CurrentBonusLevel;

    public int GetFarthestUnlockedBonusLevelHumanNumber() => CurrentBonusLevel + 1;

    public LevelProxy GetNextLevelProxyToPlay() => new(LevelDatabase, CurrentBonusLevel);

    public void ConsumeBonusLevel() => inventoryManager.Consume(InventoryItem.BonusLevel, 1, "bonus level");

    public void StartNextBonusLevel()
    {
        // A bonus flow already on the stack makes a further call do nothing, so two never stack
        // up.
        if (flowStack.IsFlowInStack<BonusLevelFlow>())
            return;
        var context = new BonusLevelPlayFlowContext(ShowVictoryCallback);
        flowStack.Push(new BonusLevelFlow(playFlowFactory.CreateCorePlayFlow(GetNextLevelProxyToPlay(), context)));
    }

    private IEnumerator ShowVictoryCallback(ILevelAttempt levelAttempt)
    {
        yield return LevelCompletedSequence.CopyViewAhead(levelCompletedAssetFactory);
        // Reads the wrapped index, adds one and saves it through the model. This and the item's
        // use come before the sequence, so both hold even if the sequence is cut off.
        CurrentBonusLevel++;
        ConsumeBonusLevel();
        var reward = levelStarsRewards.GetStarRewardForCompletedLevel();
        yield return LevelCompletedSequence.RunNow(
            levelCompletedSequenceFactory.Build(levelAttempt, levelCompletedAssetFactory, reward)
        );
    }
}
