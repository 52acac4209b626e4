namespace CorvaneModules.EndgameTournament;

/// <summary>How this device's record of an instance and the cloud's become one.</summary>
/// <remarks>The info view flag "ivs" is never carried: a merged record shows the info view again.</remarks>
public static class EndgameTournamentMerge
{
    public static void MergeInstances(
        EndgameTournamentInstanceCustomData toMerge,
        EndgameTournamentInstanceCustomData current,
        EndgameTournamentInstanceCustomData cloud
    )
    {
        var (currentJoined, cloudJoined) = (Joined(current), Joined(cloud));
        if (currentJoined && !cloudJoined)
            Copy(toMerge, current);
        else if (cloudJoined && !currentJoined)
            Copy(toMerge, cloud);
        // Two copies that have not joined yet are one instance's too: a reset would lose the run and the seen flags.
        else if (!currentJoined || current.JoinedInstanceId == cloud.JoinedInstanceId)
            FieldByField(toMerge, current, cloud);
        else
            Reset(toMerge);
    }

    private static bool Joined(EndgameTournamentInstanceCustomData data) =>
        !string.IsNullOrEmpty(data.JoinedInstanceId);

    private static void Copy(EndgameTournamentInstanceCustomData to, EndgameTournamentInstanceCustomData from)
    {
        (to.JoinedInstanceId, to.TournamentBucketId, to.LastShownLeaderboardRank) = (
            from.JoinedInstanceId,
            from.TournamentBucketId,
            from.LastShownLeaderboardRank
        );
        (to.HasClaimedTournamentReward, to.HasSeenStartView, to.HasSeenInfoView) = (
            from.HasClaimedTournamentReward,
            from.HasSeenStartView,
            from.HasSeenInfoView
        );
        (to.PendingProgress, to.LevelsPlayed, to.LevelsPlayedSinceScoreEvent) = (
            from.PendingProgress,
            from.LevelsPlayed,
            from.LevelsPlayedSinceScoreEvent
        );
        (to.LocalCommittedProgress, to.BestProgress) = (from.LocalCommittedProgress, from.BestProgress);
    }

    /// <summary>Flags are kept when either side set them, counts at the larger side; where the player stands is this
    /// device's.</summary>
    private static void FieldByField(
        EndgameTournamentInstanceCustomData to,
        EndgameTournamentInstanceCustomData current,
        EndgameTournamentInstanceCustomData cloud
    )
    {
        (to.JoinedInstanceId, to.TournamentBucketId, to.LastShownLeaderboardRank) = (
            current.JoinedInstanceId,
            current.TournamentBucketId,
            current.LastShownLeaderboardRank
        );
        to.HasClaimedTournamentReward = current.HasClaimedTournamentReward || cloud.HasClaimedTournamentReward;
        to.HasSeenStartView = current.HasSeenStartView || cloud.HasSeenStartView;
        to.HasSeenInfoView = current.HasSeenInfoView || cloud.HasSeenInfoView;
        to.PendingProgress = Math.Max(current.PendingProgress, cloud.PendingProgress);
        to.LevelsPlayed = Math.Max(current.LevelsPlayed, cloud.LevelsPlayed);
        to.LevelsPlayedSinceScoreEvent = Math.Max(
            current.LevelsPlayedSinceScoreEvent,
            cloud.LevelsPlayedSinceScoreEvent
        );
        to.LocalCommittedProgress = Math.Max(current.LocalCommittedProgress, cloud.LocalCommittedProgress);
        to.BestProgress = Math.Max(current.BestProgress, cloud.BestProgress);
    }

    /// <summary>Joined under two different instances: neither copy belongs to this one.</summary>
    private static void Reset(EndgameTournamentInstanceCustomData to)
    {
        (to.JoinedInstanceId, to.TournamentBucketId) = ("", "");
        (to.PendingProgress, to.LevelsPlayed, to.LevelsPlayedSinceScoreEvent, to.BestProgress) = (0, 0, 0, 0);
        (to.LastShownLeaderboardRank, to.LocalCommittedProgress) = (-1, -1);
        (to.HasClaimedTournamentReward, to.HasSeenStartView, to.HasSeenInfoView) = (false, false, false);
    }
}
