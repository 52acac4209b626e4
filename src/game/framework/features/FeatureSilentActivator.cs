using CorvaneModules.FeatureManager;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.GameCore;

/// <summary>Lets a live feature start or end itself, without a word to the player, whenever a level session starts.</summary>
public sealed class FeatureSilentActivator
{
    private readonly IFeatureActivation model;
    private readonly IMainLevels mainLevels;

    public FeatureSilentActivator(IFeatureActivation model, IMainLevels mainLevels, IPlayFlowEvents playFlowEvents)
    {
        (this.model, this.mainLevels) = (model, mainLevels);
        playFlowEvents.PlayFlowCreated += flow => flow.LevelSessionStarted += _ => OnLevelSessionStarted();
    }

    /// <summary>At most one of the three, the local start first.</summary>
    private void OnLevelSessionStarted()
    {
        if (model.ShouldActivateLocalFeature(mainLevels.GetFarthestUnlockedLevelIndex()))
            model.ActivateLocalFeature();
        else if (model.ShouldActivateFeature())
            model.ActivateFeature();
        else if (model.ShouldDeactivateFeature())
            model.DeactivateFeature();
    }
}
