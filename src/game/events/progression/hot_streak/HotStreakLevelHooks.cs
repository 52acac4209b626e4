using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.PlayLevel.Consequences;
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.RurezeGame.HotStreakRureze;

/// <summary>Warns a player about to give up a level that the tier's bonuses would be lost.</summary>
public sealed class HotStreakConsequencePlugin(
    IHotStreakProgression progression,
    IInventoryManager inventory,
    IAssetModel assetModel
) : IQuitConsequencesPlugin
{
    public bool WillShowConsequence() => progression.IsHotStreakActive && progression.CurrentTierIndex >= 0;

    public IQuitConsequencesDisplay CreateConsequencesDisplay()
    {
        var display = assetModel.CreateHotStreakConsequenceDisplay();
        display.Initialize(inventory, progression);
        return display;
    }

    public string GetConsequenceInfoForAnalytics()
    {
        if (!WillShowConsequence())
            return "";
        var bonuses = progression.CurrentTierBonus;
        var items = string.Join(",", bonuses.Select((bonus, i) => $" {i}: {bonus.ItemId} (Amount = {bonus.Amount})"));
        return $"Progress: {progression.Progress} | Current Tier: {progression.CurrentTierIndex} | Items:{items}";
    }
}

/// <summary>An attempt that the game was closed in the middle of counts as failed: the streak starts again.</summary>
public sealed class HotStreakLevelAttemptsObserver(
    IHotStreakProgression progression,
    IHotStreakActivation activation,
    IHotStreakContextChecker contextChecker
) : IUncompletedLevelAttemptsObserver
{
    public void HandleUncompletedLevelAttempt(UncompletedLevelAttempt uncompletedLevelAttempt)
    {
        if (activation.HasActiveFeature() && !contextChecker.IsBlockedByContext())
            progression.ResetProgress(uncompletedLevelAttempt.LevelHumanNumber);
    }
}

/// <summary>Shows the streak's progress after the level-completed view of a win that raised it.</summary>
public interface IHotStreakRewardController
{
    void RegisterLevelCompletedSequenceHandler(ILevelCompletedSequenceFactory factory);
}

/// <inheritdoc/>
public sealed class HotStreakRewardController(
    IHotStreakActivation activation,
    IHotStreakProgression progression,
    IHotStreakRewardFlowFactory rewardFlowFactory,
    IConfigGetter<HotStreakConfig> configGetter
) : IHotStreakRewardController
{
    // Read once: a change of the configuration applies from the next start.
    private readonly bool showLevelEndView = configGetter.Get().ShowLevelEndHotStreakView;

    public void RegisterLevelCompletedSequenceHandler(ILevelCompletedSequenceFactory factory) =>
        factory.LevelCompletedSequenceCreated += sequence => sequence.AfterViewClosed.Register(ShowProgress);

    /// <summary>After every win that raised the streak up to the top tier's requirement, and while time is left.</summary>
    public bool ShouldShowProgress() =>
        !activation.ShouldDeactivateFeature()
        && showLevelEndView
        && progression.PreviousProgress < progression.Progress
        && progression.PreviousProgress < progression.MaxWins;

    private IEnumerator ShowProgress(ILevelCompletedSequence sequence)
    {
        if (ShouldShowProgress())
            yield return rewardFlowFactory.Build().Run();
    }
}
