using CorvaneModules.BriskUi;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>
/// Claims the next reward and shows it in the event's own reward view, then the next while any is reached; ends the
/// instance after the last. The game shows its gifts instead; this flow is kept for a game that wants the event's view.
/// </summary>
public sealed class ClaimRewardFlow(
    ILevelRushActivation activation,
    ILevelRushProgression progression,
    IAssetModel assetModel,
    IUIViewManager viewManager
) : IFiberRunnable
{
    public LevelRushReward? Reward { get; private set; }

    public IEnumerator Run()
    {
        if (progression.ClaimNextUnclaimedReward() is not { } reward)
            yield break;
        Reward = reward;
        progression.AddRewardToInventory(reward);
        var view = assetModel.CreateLevelRushRewardView();
        var shown = viewManager.ShowViewInstance(view);
        view.Initialize(reward, progression.GetRewardIndex(reward));
        yield return shown.WaitForClose();
        if (progression.IsLastReward(reward))
        {
            activation.DeactivateFeature();
            yield break;
        }
        if (progression.HasUnclaimedRewards)
            yield return Run();
    }

    public void OnExit() { }
}

/// <summary>Makes the event's own claim flow.</summary>
public sealed class ClaimRewardFlowFactory(
    ILevelRushActivation activation,
    ILevelRushProgression progression,
    IAssetModel assetModel,
    IUIViewManager viewManager
)
{
    public IFiberRunnable CreateFlow() => new ClaimRewardFlow(activation, progression, assetModel, viewManager);
}
