using CorvaneModules.BriskUi;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Settles an ended instance for the player and ends it, or leaves it for a later turn when the service
/// could not be asked.</summary>
public interface IAttemptsTournamentEndController
{
    IEnumerator Run();
}

/// <summary>What an end controller of either variant settles with: the instance, its board, the default rewards' source,
/// the claim and the flow that hands out a consolation.</summary>
public sealed record AttemptsTournamentEndParts(
    IAttemptsTournamentActivation Activation,
    IAttemptsTournamentLeaderboardUpdater LeaderboardUpdater,
    IConfigGetter<AttemptsTournamentConfig> Config,
    IAttemptsTournamentRewards Rewards,
    ITournamentRewardFlow RewardFlow
);

/// <summary>
/// How both variants settle an ended instance: nothing more once the player never joined or the reward was claimed;
/// otherwise the final board, whose claim ends the instance, or the default rewards when the service no longer knows
/// it. A variant supplies its consolation's tag, and what follows a claim before the end.
/// </summary>
public abstract class AttemptsTournamentEndControllerBase(
    IViewPresenter viewPresenter,
    IAttemptsTournamentControllerFactory controllerFactory,
    AttemptsTournamentEndParts parts,
    string notFoundTag
) : IAttemptsTournamentEndController
{
    protected IViewPresenter ViewPresenter => viewPresenter;

    // The instance whose end this is: a cloud merge can put another device's later one in its place while its views
    // show, and that one is not ended here.
    private string instance = "";

    /// <summary>What runs once the reward is claimed, before the instance ends; null for nothing.</summary>
    protected virtual IFiberRunnable? AfterClaim() => null;

    /// <summary>What a claim still owes the player to see: a change of the full screen released its board or the view
    /// itself, or the game was closed before it showed; null for nothing.</summary>
    protected virtual IFiberRunnable? OwedAfterClaim() => null;

    public IEnumerator Run()
    {
        var (activation, leaderboardUpdater, configGetter, rewards, tournamentRewardFlow) = parts;
        instance = activation.FeatureID;
        if (!activation.HasJoinedTournament() || rewards.HasClaimedTournamentReward())
        {
            // A claim whose board a change of the full screen released, in this run or before a restart, shows what
            // it still owes; released again, it stays owed.
            if (rewards.HasClaimedTournamentReward() && OwedAfterClaim() is { } owed)
                yield return owed;
            EndUnlessOwed();
            yield break;
        }
        var endView = controllerFactory.CreateEndViewController(viewPresenter);
        yield return endView.ShowView();
        if (endView.Released)
        {
            // Released by a change of the full screen: what follows would open over the level or the other map. The
            // instance stays for the next rest, which gives a vanished tournament's rewards or shows what the claim
            // still owes; a claim that owes nothing more ends it here.
            if (rewards.HasClaimedTournamentReward() && OwedAfterClaim() is null)
                End();
            yield break;
        }
        if (rewards.HasClaimedTournamentReward())
        {
            if (AfterClaim() is { } next)
                yield return next;
            EndUnlessOwed();
        }
        else if (leaderboardUpdater.LastError == TournamentRequestError.TournamentNotFound)
            // Ended as the items are added, before their gift shows: a game closed during the gift gives them once.
            yield return tournamentRewardFlow.GiveOtherReward(
                configGetter.Get().DefaultRewards ?? [],
                notFoundTag,
                End
            );
    }

    /// <summary>The instance ends once the player has seen what the claim owes; a view that a change of the full
    /// screen released keeps it for the next rest.</summary>
    private void EndUnlessOwed()
    {
        if (OwedAfterClaim() is null)
            End();
    }

    private void End()
    {
        if (parts.Activation.FeatureID == instance)
            parts.Activation.DeactivateFeature();
    }
}

/// <summary>The main-progression end: the final board, the claim, the tier's move, and the instance's end.</summary>
public sealed class AttemptsTournamentMPEndController(
    IViewPresenter viewPresenter,
    IAttemptsTournamentMPControllerFactory controllerFactory,
    AttemptsTournamentEndParts parts
) : AttemptsTournamentEndControllerBase(viewPresenter, controllerFactory, parts, NotFoundTag)
{
    public const string NotFoundTag = "AttemptsTournamentMPNotFound";

    protected override IFiberRunnable AfterClaim() => controllerFactory.CreateTierOutcomeController(ViewPresenter);

    protected override IFiberRunnable? OwedAfterClaim() =>
        controllerFactory.CreateTierOutcomeController(ViewPresenter) is { Owed: true } owed ? owed : null;
}

/// <summary>The end-of-content end: as the main progression's, without tiers.</summary>
public sealed class AttemptsTournamentEOCEndController(
    IViewPresenter viewPresenter,
    IAttemptsTournamentControllerFactory controllerFactory,
    AttemptsTournamentEndParts parts
) : AttemptsTournamentEndControllerBase(viewPresenter, controllerFactory, parts, "AttemptsTournamentEOCNotFound");
