using CorvaneModules.FeatureManager;
using CorvaneModules.Tooltips;

namespace CorvaneModules.Tournaments;

/// <summary>Hears of a rank's reward tooltip opened on a leaderboard row.</summary>
public interface ITournamentLeaderboardTooltipListener
{
    void OnTooltipShown(int rank);
}

/// <summary>Hears of a group goal's reward tooltip opened.</summary>
public interface ITournamentGroupGoalsTooltipListener
{
    void TooltipShown(int index);
}

/// <summary>Reports a shown tooltip for the running instance of a tournament.</summary>
internal static class TournamentTooltips
{
    public static void Report(
        ITooltipListener listener,
        IFeatureTypeHandler handler,
        IFeatureActivation activation,
        int rewardId,
        int rewardQuantity,
        string subFeatureName
    ) =>
        listener.TooltipShown(
            new TooltipShownDTO.Builder(handler.FeatureType, rewardId, rewardQuantity)
                .SetFeatureInstanceID(activation.FeatureID)
                .SetSubFeatureName(subFeatureName)
                .Build()
        );
}

/// <summary>A rank's tooltip, for a tournament whose rewards are the same for every player.</summary>
public sealed class TournamentRankLeaderboardTooltipListener(
    IFeatureTypeHandler featureTypeHandler,
    IFeatureActivation activation,
    ITournamentRankReward rankReward,
    ITooltipListener tooltipListener
) : ITournamentLeaderboardTooltipListener
{
    public void OnTooltipShown(int rank) =>
        TournamentTooltips.Report(
            tooltipListener,
            featureTypeHandler,
            activation,
            rank,
            rankReward.GetMaximumRankToGetReward(),
            TooltipListenerConstants.SUB_FEATURE_REGULAR
        );
}

/// <summary>A rank's tooltip, for a tournament whose rewards depend on the player's tier.</summary>
public sealed class TournamentTierLeaderboardTooltipListener(
    IFeatureTypeHandler featureTypeHandler,
    IFeatureActivation activation,
    ITournamentProgressionMaximumRank progression,
    ITournamentLeagueTiers tiers,
    ITooltipListener tooltipListener
) : ITournamentLeaderboardTooltipListener
{
    public void OnTooltipShown(int rank) =>
        TournamentTooltips.Report(
            tooltipListener,
            featureTypeHandler,
            activation,
            rank,
            progression.GetMaximumRankToGetReward(tiers.CurrentTier),
            TooltipListenerConstants.SUB_FEATURE_REGULAR
        );
}

/// <summary>A group goal's tooltip: which goal of how many.</summary>
public sealed class TournamentGroupGoalsTooltipListener(
    IFeatureTypeHandler featureTypeHandler,
    IFeatureActivation activation,
    ITournamentGroupGoalProgression groupGoalProgression,
    ITooltipListener tooltipListener
) : ITournamentGroupGoalsTooltipListener
{
    public void TooltipShown(int index) =>
        TournamentTooltips.Report(
            tooltipListener,
            featureTypeHandler,
            activation,
            index + 1,
            groupGoalProgression.GetGoals().Count,
            TooltipListenerConstants.SUB_FEATURE_GROUP_GOALS
        );
}
