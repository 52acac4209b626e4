/*
 * Runs the end of one tournament instance as a coroutine in a single leaderboard view. Run asks
 * the service for the final state, records what this device was shown, then either closes the
 * instance without a reward or waits for the Claim tap. Two flags in the instance's custom data,
 * PresentedNotClaimed and HasClaimedTournamentReward, carry progress between runs and decide
 * whether a reward is still due. Give sets both flags and saves them before the instance is
 * deactivated, and the tier moves only after the rank's rewards are given.
 */
using System.Globalization;
using Corvane;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.Localization;
using CorvaneModules.Placements;
using CorvaneModules.Tournaments;
using CorvaneModules.UserSettings;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Settles an ended instance: the final board, the rank's rewards on Claim, the tier's move, and the end.</summary>
/// <remarks>
/// The service presents a result once. A device that was shown it keeps that in its record at once, so that a game
/// closed before the tap still gives the reward at the next run, when the service answers "presented before". A
/// failure of the service leaves the instance as it is, for a later turn.
/// </remarks>
public sealed class AttemptsTournamentEndFlow(
    AttemptsTournamentMPSystem tournament,
    IAttemptsTournamentAssets assets,
    IInventoryManager inventory,
    IUserSettings userSettings,
    IAttemptsTournamentTextProvider texts
)
{
    public IEnumerator Run(IViewPresenter mediator)
    {
        var activation = tournament.Activation;
        if (activation.GetInstanceCustomData() is not { } data)
            yield break;
        if (!activation.HasJoinedTournament())
        {
            // Never on the service: nothing to present, nothing won.
            activation.DeactivateFeature();
            yield break;
        }
        // Without a view nothing has been asked or recorded yet, so the instance stays active and
        // a later run starts from the beginning.
        if (assets.CreateLeaderboardView() is not { } view)
            yield break;
        // Read before ResolveTier can move it: the title, the badge and the rank text name the
        // tier that was played, the outcome text the new one.
        var tier = tournament.Tiers.CurrentTier;
        var state = mediator.ShowViewInstance(view);
        view.Initialize(
            texts.GetLocalizedLeagueTierTitle(tier),
            TournamentSpriteUtility.GetBadgeSpriteNameForTier(tier)
        );
        view.Dismissed += () => view.Close(0);

        var result = new EnumeratorResult<ITournamentStateRequest>();
        yield return tournament.LeaderboardUpdater.UpdateLeaderboard(result);
        var present = result.value as ITournamentPresentRequest;
        var outcome = present?.PresentResult ?? PresentResponseResult.Unknown;
        if (result.value is null || result.value.HasError)
        {
            if (tournament.LeaderboardUpdater.LastError == TournamentRequestError.TournamentNotFound)
            {
                view.StatusDisplay.ReflectLoadingStatus(
                    LoadingStatus.Error,
                    LoadingType.Leaderboard,
                    TournamentRequestError.TournamentNotFound
                );
                // With no standings there is no rank, so int.MaxValue is passed as one and the
                // default cause is used. ResolveTier is not called on this path, so the tier stays
                // where it is.
                Give(
                    tournament.Tiers.GetRewardsForTierRank(int.MaxValue),
                    AttemptsTournamentMPPlacementRunnable.DefaultRewardCause,
                    data
                );
                activation.DeactivateFeature();
            }
            else
                view.StatusDisplay.ReflectLoadingStatus(
                    LoadingStatus.Error,
                    LoadingType.Reward,
                    result.value?.Error ?? TournamentRequestError.UnknownError
                );
            yield return state.WaitForClose();
            yield break;
        }
        // Must come before the wait for Claim. If the game closes during that wait, the saved flag
        // is what makes the next run's PreviouslyPresented answer claimable.
        if (RecordPresent(outcome, data))
            userSettings.SaveLocalSettings();
        var board = tournament.LeaderboardUpdater.MostRecentLeaderboard;
        if (board is not null)
        {
            view.StatusDisplay.ReflectLoadingStatus(
                LoadingStatus.Loaded,
                LoadingType.Leaderboard,
                TournamentRequestError.NoError
            );
            view.Display.ShowList(board);
            view.ShowEmpty(board.Entries.Count == 0);
        }
        // A first showing is Presented, so it is claimable. Closed without a tap, the next run
        // gets PreviouslyPresented with PresentedNotClaimed true and is claimable again. On
        // another device that flag is false, so the same answer gives nothing there.
        var claimable =
            !data.HasClaimedTournamentReward
            && (
                outcome == PresentResponseResult.Presented
                || (outcome == PresentResponseResult.PreviouslyPresented && data.PresentedNotClaimed)
            );
        if (!claimable)
        {
            if (outcome == PresentResponseResult.PreviouslyPresented)
                view.ShowResult(texts.GetLocalizedAlreadyPresentedErrorMessage());
            // Gives nothing, but saves the record as claimed, so neither this check nor
            // RecordPresent takes the result up again.
            data.HasClaimedTournamentReward = true;
            userSettings.SaveLocalSettings();
            activation.DeactivateFeature();
            yield return state.WaitForClose();
            yield break;
        }

        // A missing board gives -1, which RankText turns into the plain ended message because it
        // is below 1.
        var rank = board?.GetUserRank() ?? -1;
        var segment =
            tournament.Tiers.NumberOfTiers > 0 ? tournament.Tiers.GetSegmentForRank(rank) : LeagueSegment.Remain;
        view.ShowResult(RankText(rank, segment, tier));
        view.ShowClaim(true);
        var claimed = false;
        view.Claimed += () => claimed = true;
        // Checked once a frame. Closing the view without a tap also ends the loop, with claimed
        // still false: the instance stays active and PresentedNotClaimed stays set, so a later run
        // offers the reward again.
        while (!claimed && !view.IsClosing)
            yield return null;
        if (claimed)
        {
            // Rewards are given and saved first, then the tier moves, then the instance ends. The
            // outcome text comes last because it reads CurrentTier after the move, while segment
            // was taken before it.
            Give(tournament.Rewards.GetRankRewards(rank), AttemptsTournamentMPPlacementRunnable.RankRewardCause, data);
            tournament.Tiers.ResolveTier(rank);
            activation.DeactivateFeature();
            view.ShowClaim(false);
            view.ShowResult(OutcomeText(segment, tournament.Tiers.CurrentTier));
        }
        yield return state.WaitForClose();
    }

    /// <summary>Keeps at once that this device was shown the result; true when that changed the record.</summary>
    public static bool RecordPresent(PresentResponseResult outcome, EndOfContentTournamentInstanceCustomData data)
    {
        // Only a first, unclaimed showing changes the record. With Presented and both flags false
        // it returns true and the caller saves; a second call with the same data returns false,
        // which spares a save.
        if (outcome != PresentResponseResult.Presented || data.PresentedNotClaimed || data.HasClaimedTournamentReward)
            return false;
        data.PresentedNotClaimed = true;
        return true;
    }

    /// <summary>A first present, or one presented before to this very device whose reward it never gave.</summary>
    public static bool IsClaimable(PresentResponseResult outcome, EndOfContentTournamentInstanceCustomData data) =>
        !data.HasClaimedTournamentReward
        && (
            outcome == PresentResponseResult.Presented
            || (outcome == PresentResponseResult.PreviouslyPresented && data.PresentedNotClaimed)
        );

    /// <summary>Given and recorded as claimed in one step, before anything shows it.</summary>
    private void Give(List<ItemAmount> rewards, string cause, EndOfContentTournamentInstanceCustomData data)
    {
        // An empty list still marks the instance claimed. The flags are set after the loop, and
        // one save covers the whole grant.
        foreach (var reward in rewards)
            inventory.Add(new InventoryItem(reward.ItemId), reward.Amount, cause);
        (data.HasClaimedTournamentReward, data.PresentedNotClaimed) = (true, false);
        userSettings.SaveLocalSettings();
    }

    private string RankText(int rank, LeagueSegment segment, int tier) =>
        rank < 1
            ? L.Get("The tournament has ended.")
            : string.Format(
                CultureInfo.InvariantCulture,
                L.Get("You finished {0} in the {1}!"),
                Ordinal(rank),
                texts.GetLocalizedLeagueTierTitle(tier)
            );

    /// <summary>
    /// The default arm serves Remain, which is also the segment when there are no tiers. newTier
    /// must be the tier after ResolveTier, since the text speaks of next week.
    /// </summary>
    private string OutcomeText(LeagueSegment segment, int newTier) =>
        segment switch
        {
            LeagueSegment.Promoted => string.Format(
                CultureInfo.InvariantCulture,
                L.Get("Promoted! Next week you play in the {0}."),
                texts.GetLocalizedLeagueTierTitle(newTier)
            ),
            LeagueSegment.Demoted => string.Format(
                CultureInfo.InvariantCulture,
                L.Get("Next week you play in the {0}. You'll be back!"),
                texts.GetLocalizedLeagueTierTitle(newTier)
            ),
            _ => string.Format(
                CultureInfo.InvariantCulture,
                L.Get("You stay in the {0} for next week."),
                texts.GetLocalizedLeagueTierTitle(newTier)
            ),
        };

    /// <summary>
    /// The last two digits are checked first, because 11 to 13 break the last-digit rule: 112
    /// leaves 12 and gives 112th, while 22 falls through to 2 and gives 22nd.
    /// </summary>
    public static string Ordinal(int rank) =>
        rank.ToString(CultureInfo.InvariantCulture)
        + (
            (rank % 100) is 11 or 12 or 13
                ? "th"
                : (rank % 10) switch
                {
                    1 => "st",
                    2 => "nd",
                    3 => "rd",
                    _ => "th",
                }
        );
}
