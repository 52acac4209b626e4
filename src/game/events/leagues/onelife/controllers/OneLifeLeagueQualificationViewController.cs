using CorvaneModules.BriskUi;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>Shows the qualifying goal and fills its bar from what was seen last; once the goal is reached its Claim
/// gives the qualification reward, which flies to its counters.</summary>
public sealed class OneLifeLeagueQualificationViewController(
    IViewPresenter viewPresenter,
    IAssetModel assets,
    IOneLifeLeagueActivation activation,
    IOneLifeLeagueProgression progression,
    IOneLifeLeagueShownProgressInfo shownProgress,
    TournamentTextProvider texts,
    ITournamentRewardFlow rewardFlow
)
{
    /// <param name="didBreakFlow">Would be set if the view left the map's rest to play; Let's go! only closes it.</param>
    public IEnumerator Run(EnumeratorResult<bool> didBreakFlow)
    {
        if (activation.GetMetaData() is not { } metaData)
            yield break;
        var canClaim = progression.CanClaimQualificationReward();
        var view = assets.Create<OneLifeLeagueQualificationView>(AssetModel.QualificationView);
        view.Initialize(
            // The label's font draws the pieces that the text names as pictures of the common atlas.
            texts.GetLocalizedQualifyingGoalDescription(metaData),
            shownProgress.LastShownQualificationProgress,
            progression.GetQualifyingGoalProgress(),
            metaData.QualifyingGoalAmount,
            progression.GetQualificationRewards(),
            canClaim,
            activation.TournamentShouldEnd
        );
        TournamentSpriteUtility.ConfigureObjectiveSprite(view.ObjectiveIcon, metaData);
        var clicked = false;
        view.ButtonClicked += () => clicked = true;
        var state = viewPresenter.ShowViewInstance(view);
        view.InfoClicked += ShowInfoView;
        yield return view.AnimateProgress();
        shownProgress.LastShownQualificationProgress = progression.GetQualifyingGoalProgress();
        while (!clicked && !view.IsClosing)
            yield return null;
        view.Close(0);
        yield return state.WaitForClose();
        if (canClaim && clicked)
            // Recorded with the items' adding, before they fly, so that a kill neither loses nor repeats them.
            yield return rewardFlow.GiveOtherReward(
                progression.GetQualificationRewards(),
                OneLifeLeagueProgression.QualifyingRewardSource,
                progression.MarkQualificationRewardClaimed
            );
    }

    /// <summary>Every tap opens one more explanation over this view; none counts as a showing of the league's start.</summary>
    public void ShowInfoView()
    {
        var view = assets.CreateOneLifeLeagueQualificationInfoView();
        viewPresenter.ShowViewInstance(view);
        view.Initialize(activation.GetMetaData());
    }
}
