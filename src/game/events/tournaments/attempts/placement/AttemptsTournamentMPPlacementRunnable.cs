using System.Globalization;
using Corvane;
using CorvaneModules.BriskUi;
using CorvaneModules.CorvaneLogger;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.Localization;
using CorvaneModules.Placements;
using CorvaneModules.Tournaments;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserSettings;
using Orvelind.Engine;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The main-progression tournament's turn when the map comes to rest: it starts an instance, explains it,
/// admits the player at the qualifying goal, shows the board when it is due, and settles the instance at its end.</summary>
public sealed class AttemptsTournamentMPPlacementRunnable(
    AttemptsTournamentMPSystem tournament,
    IAttemptsTournamentAssets assets,
    IInventoryManager inventory,
    IUserSettings userSettings,
    IAttemptsTournamentTextProvider texts,
    ILocalStorageString leaderboardShowTime,
    IAccount account
) : IPlacementRunnableNoBreak
{
    public const string Id = "AttemptsTournamentMPPlacement";
    public const string RankRewardCause = "AttemptsTournamentReward";
    public const string GroupGoalCause = "AttemptsTournamentGroupGoal";
    public const string DefaultRewardCause = "AttemptsTournamentDefaultReward";

    private const string Category = "AttemptsTournament";

    private AttemptsTournamentMPActivation Activation => tournament.Activation;

    public string ID => Id;

    public IEnumerator Run(IPlacementViewMediator placementViewMediator)
    {
        if (!Activation.HasActiveFeature())
        {
            if (!Activation.ShouldActivateFeature())
                yield break;
            Activation.ActivateFeature();
            Log.Info(Category, () => $"Started {Activation.FeatureID}");
        }
        if (!assets.IsAvailable)
        {
            Log.Info(Category, () => $"The views of {Activation.FeatureID} are not in the cache yet");
            yield break;
        }
        if (Activation.TournamentShouldEnd)
        {
            yield return new AttemptsTournamentEndFlow(tournament, assets, inventory, userSettings, texts).Run(
                placementViewMediator
            );
            yield break;
        }
        var qualification = tournament.QualificationProgression;
        if (Activation.ShouldShowInfoView)
        {
            Activation.MarkInfoViewAsSeen();
            yield return ShowInfo(placementViewMediator);
        }
        else if (!qualification.HasClaimedQualificationReward() && !qualification.CanClaimQualificationReward())
            yield break;

        if (qualification.CanClaimQualificationReward())
        {
            // Given before anything shows it, so that a kill meanwhile neither loses nor repeats it.
            qualification.ClaimQualificationRewards(inventory);
            yield return ShowBoard(placementViewMediator);
        }
        else if (
            qualification.HasClaimedQualificationReward()
            && (IsBoardDue() || tournament.AttemptsTournamentProgression.HasUnsubmittedScore)
        )
            yield return ShowBoard(placementViewMediator);
    }

    public IEnumerator ShowInfo(IViewPresenter mediator)
    {
        if (assets.CreateInfoView() is not { } view)
            yield break;
        var qualification = tournament.QualificationProgression;
        (int, int)? goal = qualification.HasClaimedQualificationReward()
            ? null
            : (qualification.GetQualifyingGoalProgress(), qualification.GetQualifyingGoalAmount());
        var state = mediator.ShowViewInstance(view);
        view.Initialize(
            [.. tournament.AttemptsTournamentProgression.GetPointsForAttemptsAscending()],
            Activation.GetSecondsLeft,
            goal
        );
        view.Dismissed += () => view.Close(0);
        yield return state.WaitForClose();
    }

    /// <summary>Not more often than the configuration allows by itself; a negative interval never holds it back.</summary>
    private bool IsBoardDue()
    {
        var interval = tournament.Config.Get().MinimumAutomaticLeaderboardInterval;
        if (interval < 0)
            return true;
        var last = long.TryParse(leaderboardShowTime.Load(), CultureInfo.InvariantCulture, out var seconds)
            ? seconds
            : 0;
        return Clock.Provider.GetUtcNow().ToUnixTimeSeconds() - last >= interval;
    }

    public IEnumerator ShowBoard(IViewPresenter mediator)
    {
        leaderboardShowTime.Save(Clock.Provider.GetUtcNow().ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture));
        yield return new AttemptsTournamentBoardFlow(tournament, assets, texts, account).Run(mediator);
    }
}
