using CorvaneModules.BriskUi;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>With no main level left to play, the instance ends for the player with the consolation reward.</summary>
public sealed class AttemptsTournamentReachedEndController(
    IViewPresenter viewMediator,
    IAttemptsTournamentActivation activation,
    IConfigGetter<AttemptsTournamentMPConfig> configGetter,
    ITournamentRewardFlow tournamentRewardFlow,
    IAttemptsTournamentMPAssetBundleModelFactory assetFactory
)
{
    public const string RewardTag = "AttemptsTournamentReachedEnd";

    private AttemptsTournamentReachedEndView? view;
    private bool closeClicked;

    public IEnumerator Run()
    {
        view = assetFactory.Build().CreateAttemptsTournamentReachedEndView();
        view.CloseClicked += () =>
        {
            closeClicked = true;
            view.Close(0);
        };
        var showing = viewMediator.ShowViewInstance(view);
        // A change of the full screen releases the view without a close of its own.
        while (!closeClicked && !view.IsClosing && showing.ClosingResult is null)
            yield return null;
        // Released so, the end comes back at the next rest.
        if (!closeClicked && !view.IsClosing)
            yield break;
        // Ended as soon as the reward is given, before its gift shows, so that a kill meanwhile does not give it twice.
        Action rewardGivenLogicallyAction = activation.DeactivateFeature;
        yield return tournamentRewardFlow.GiveOtherReward(
            configGetter.Get().ConsolationReward ?? [],
            RewardTag,
            rewardGivenLogicallyAction
        );
    }
}
