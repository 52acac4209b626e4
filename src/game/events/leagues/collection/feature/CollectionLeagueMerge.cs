namespace CorvaneModules.CollectionLeague;

/// <summary>How this device's record of an instance and the cloud's become one.</summary>
/// <remarks>The info view flag is never carried: a merged record shows the info view again.</remarks>
public static class CollectionLeagueMerge
{
    public static void MergeInstances(
        CollectionLeagueInstanceCustomData toMerge,
        CollectionLeagueInstanceCustomData current,
        CollectionLeagueInstanceCustomData cloud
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

    private static bool Joined(CollectionLeagueInstanceCustomData data) => !string.IsNullOrEmpty(data.JoinedInstanceId);

    private static void Copy(CollectionLeagueInstanceCustomData to, CollectionLeagueInstanceCustomData from)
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
        (to.QualifyingGoalProgress, to.PendingLeagueProgress, to.HighestClaimedGroupRewardIndex) = (
            from.QualifyingGoalProgress,
            from.PendingLeagueProgress,
            from.HighestClaimedGroupRewardIndex
        );
        (to.LastShownQualificationProgress, to.LastShownGroupGoalProgress) = (
            from.LastShownQualificationProgress,
            from.LastShownGroupGoalProgress
        );
    }

    /// <summary>The bucket is the cloud's, where the player stands last seen this device's; claims are kept when
    /// either side made them, counts at the larger side.</summary>
    private static void FieldByField(
        CollectionLeagueInstanceCustomData to,
        CollectionLeagueInstanceCustomData current,
        CollectionLeagueInstanceCustomData cloud
    )
    {
        (to.JoinedInstanceId, to.TournamentBucketId) = (cloud.JoinedInstanceId, cloud.TournamentBucketId);
        to.LastShownLeaderboardRank = current.LastShownLeaderboardRank;
        to.HasClaimedTournamentReward = current.HasClaimedTournamentReward || cloud.HasClaimedTournamentReward;
        to.HasClaimedQualifyingReward = current.HasClaimedQualifyingReward || cloud.HasClaimedQualifyingReward;
        to.HighestClaimedGroupRewardIndex = Math.Max(
            current.HighestClaimedGroupRewardIndex,
            cloud.HighestClaimedGroupRewardIndex
        );
        to.PendingLeagueProgress = Math.Max(current.PendingLeagueProgress, cloud.PendingLeagueProgress);
        to.QualifyingGoalProgress = Math.Max(current.QualifyingGoalProgress, cloud.QualifyingGoalProgress);
        to.LastShownQualificationProgress = Math.Max(
            current.LastShownQualificationProgress,
            cloud.LastShownQualificationProgress
        );
        to.LastShownGroupGoalProgress = Math.Max(current.LastShownGroupGoalProgress, cloud.LastShownGroupGoalProgress);
    }

    /// <summary>Joined under two different instances: neither copy belongs to this one.</summary>
    private static void Reset(CollectionLeagueInstanceCustomData to)
    {
        (to.JoinedInstanceId, to.TournamentBucketId) = ("", "");
        (to.PendingLeagueProgress, to.QualifyingGoalProgress, to.LastShownLeaderboardRank) = (0, 0, 0);
        (to.LastShownQualificationProgress, to.LastShownGroupGoalProgress) = (0, 0);
        to.HighestClaimedGroupRewardIndex = -1;
        (to.HasClaimedTournamentReward, to.HasClaimedQualifyingReward) = (false, false);
    }
}
