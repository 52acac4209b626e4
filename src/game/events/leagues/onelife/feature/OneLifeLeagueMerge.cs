namespace CorvaneModules.OneLifeLeague;

/// <summary>How this device's record of an instance and the cloud's become one.</summary>
/// <remarks>The info view flag is never carried: a merged record shows the info view again.</remarks>
public static class OneLifeLeagueMerge
{
    public static void MergeInstances(
        OneLifeLeagueInstanceCustomData toMerge,
        OneLifeLeagueInstanceCustomData current,
        OneLifeLeagueInstanceCustomData cloud
    )
    {
        var (currentJoined, cloudJoined) = (Joined(current), Joined(cloud));
        if (currentJoined && !cloudJoined)
            Copy(toMerge, current);
        else if (cloudJoined && !currentJoined)
            Copy(toMerge, cloud);
        // Two copies that have not joined yet are one instance's too: a reset would lose the qualifying progress and
        // the claim of its reward, which could then be claimed twice.
        else if (!currentJoined || current.JoinedInstanceId == cloud.JoinedInstanceId)
            FieldByField(toMerge, current, cloud);
        else
            Reset(toMerge);
    }

    private static bool Joined(OneLifeLeagueInstanceCustomData data) => !string.IsNullOrEmpty(data.JoinedInstanceId);

    private static void Copy(OneLifeLeagueInstanceCustomData to, OneLifeLeagueInstanceCustomData from)
    {
        (to.JoinedInstanceId, to.TournamentBucketId, to.LastShownLeaderboardRank) = (
            from.JoinedInstanceId,
            from.TournamentBucketId,
            from.LastShownLeaderboardRank
        );
        (to.HasClaimedTournamentReward, to.HasClaimedQualifyingReward) = (
            from.HasClaimedTournamentReward,
            from.HasClaimedQualifyingReward
        );
        (to.QualifyingGoalProgress, to.PendingLeagueProgress, to.BestProgress, to.LocalCommittedProgress) = (
            from.QualifyingGoalProgress,
            from.PendingLeagueProgress,
            from.BestProgress,
            from.LocalCommittedProgress
        );
        (to.HighestClaimedGroupRewardIndex, to.LevelsPlayedSinceScoreEvent) = (
            from.HighestClaimedGroupRewardIndex,
            from.LevelsPlayedSinceScoreEvent
        );
        (to.LastShownQualificationProgress, to.LastShownGroupGoalProgress, to.LastShownCommittedLeaderboardRank) = (
            from.LastShownQualificationProgress,
            from.LastShownGroupGoalProgress,
            from.LastShownCommittedLeaderboardRank
        );
    }

    /// <summary>Claims are kept when either side made them, counts at the larger side; where the player stands is this
    /// device's.</summary>
    private static void FieldByField(
        OneLifeLeagueInstanceCustomData to,
        OneLifeLeagueInstanceCustomData current,
        OneLifeLeagueInstanceCustomData cloud
    )
    {
        (to.JoinedInstanceId, to.TournamentBucketId, to.LastShownLeaderboardRank) = (
            current.JoinedInstanceId,
            current.TournamentBucketId,
            current.LastShownLeaderboardRank
        );
        to.HasClaimedTournamentReward = current.HasClaimedTournamentReward || cloud.HasClaimedTournamentReward;
        to.HasClaimedQualifyingReward = current.HasClaimedQualifyingReward || cloud.HasClaimedQualifyingReward;
        to.PendingLeagueProgress = Math.Max(current.PendingLeagueProgress, cloud.PendingLeagueProgress);
        to.LevelsPlayedSinceScoreEvent = Math.Max(
            current.LevelsPlayedSinceScoreEvent,
            cloud.LevelsPlayedSinceScoreEvent
        );
        to.LocalCommittedProgress = Math.Max(current.LocalCommittedProgress, cloud.LocalCommittedProgress);
        to.BestProgress = Math.Max(current.BestProgress, cloud.BestProgress);
        to.HighestClaimedGroupRewardIndex = Math.Max(
            current.HighestClaimedGroupRewardIndex,
            cloud.HighestClaimedGroupRewardIndex
        );
        to.QualifyingGoalProgress = Math.Max(current.QualifyingGoalProgress, cloud.QualifyingGoalProgress);
        to.LastShownQualificationProgress = Math.Max(
            current.LastShownQualificationProgress,
            cloud.LastShownQualificationProgress
        );
        to.LastShownGroupGoalProgress = Math.Max(current.LastShownGroupGoalProgress, cloud.LastShownGroupGoalProgress);
        to.LastShownCommittedLeaderboardRank = Math.Max(
            current.LastShownCommittedLeaderboardRank,
            cloud.LastShownCommittedLeaderboardRank
        );
    }

    /// <summary>Joined under two different instances: neither copy belongs to this one.</summary>
    private static void Reset(OneLifeLeagueInstanceCustomData to)
    {
        (to.JoinedInstanceId, to.TournamentBucketId) = ("", "");
        (to.PendingLeagueProgress, to.BestProgress, to.QualifyingGoalProgress) = (0, 0, 0);
        (to.LevelsPlayedSinceScoreEvent, to.LastShownQualificationProgress, to.LastShownGroupGoalProgress) = (0, 0, 0);
        (to.LastShownLeaderboardRank, to.LocalCommittedProgress) = (-1, -1);
        (to.HighestClaimedGroupRewardIndex, to.LastShownCommittedLeaderboardRank) = (-1, -1);
        (to.HasClaimedTournamentReward, to.HasClaimedQualifyingReward) = (false, false);
    }
}
