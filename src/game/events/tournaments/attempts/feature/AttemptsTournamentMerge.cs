/*
 * Reconciles the local and the cloud copy of one tournament record, writing the outcome into a
 * third record that the caller supplies. MergeInstances first compares which sides have joined,
 * then copies one side whole, merges field by field, or resets the target when the copies belong
 * to different instances. The variants share one record class, so the endOfContent flag selects
 * which variant's fields are written; the other variant's fields in the target are left untouched.
 * The feature handlers call in here with the flag for their own variant.
 */
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>How the local and the cloud copy of one instance's record become one.</summary>
public static class AttemptsTournamentMerge
{
    /// <summary>
    /// Joining outweighs progress: if only the local copy has joined, it is taken whole even where
    /// the cloud's score is higher. Two joined copies merge only when their JoinedInstanceId is
    /// equal; with A here and B in the cloud, the target is reset.
    /// </summary>
    public static void MergeInstances(
        EndOfContentTournamentInstanceCustomData toMerge,
        EndOfContentTournamentInstanceCustomData current,
        EndOfContentTournamentInstanceCustomData cloud,
        bool endOfContent
    )
    {
        var (currentJoined, cloudJoined) = (IsJoined(current), IsJoined(cloud));
        if (currentJoined && !cloudJoined)
            Copy(toMerge, current, endOfContent);
        else if (cloudJoined && !currentJoined)
            Copy(toMerge, cloud, endOfContent);
        else if (currentJoined ? current.JoinedInstanceId == cloud.JoinedInstanceId : SameInstance(current, cloud))
            // Two copies that have not joined yet are still one instance's: qualification and the sequence happen then.
            FieldByField(toMerge, current, cloud, endOfContent);
        else
        {
            // Reached when both sides joined different instances, or neither joined and their
            // known ids differ. Returning here matters: the steps below would put the current
            // copy's id and PresentedNotClaimed back into the blank record.
            Reset(toMerge, endOfContent);
            return;
        }
        // Copy and FieldByField both leave InstanceId and PresentedNotClaimed alone, so they are
        // settled here for either path. The cloud's id only fills in for an empty local one.
        toMerge.InstanceId = current.InstanceId != "" ? current.InstanceId : cloud.InstanceId;
        // What this device was shown and has not given yet is its own, whatever the other device did.
        toMerge.PresentedNotClaimed = current.PresentedNotClaimed;
        TournamentOwedShowings.KeepOnMerge(toMerge, current);
    }

    /// <summary>The count of the side that won more levels; with as many, the smaller count.</summary>
    public static int MergeAttempts(
        EndOfContentTournamentInstanceCustomData current,
        EndOfContentTournamentInstanceCustomData cloud
    ) =>
        current.LevelProgress > cloud.LevelProgress ? current.Attempts
        : current.LevelProgress == cloud.LevelProgress ? Math.Min(current.Attempts, cloud.Attempts)
        : cloud.Attempts;

    /// <summary>
    /// Null and empty both count as not joined.
    /// </summary>
    private static bool IsJoined(EndOfContentTournamentInstanceCustomData data) =>
        !string.IsNullOrEmpty(data.JoinedInstanceId);

    /// <summary>Copies whose instance is unknown (made before the id was kept) are taken to be of one instance.</summary>
    private static bool SameInstance(
        EndOfContentTournamentInstanceCustomData a,
        EndOfContentTournamentInstanceCustomData b
    ) => a.InstanceId == "" || b.InstanceId == "" || a.InstanceId == b.InstanceId;

    private static void Copy(
        EndOfContentTournamentInstanceCustomData to,
        EndOfContentTournamentInstanceCustomData from,
        bool endOfContent
    )
    {
        to.JoinedInstanceId = from.JoinedInstanceId;
        to.TournamentBucketId = from.TournamentBucketId;
        to.Score = from.Score;
        to.LevelProgress = from.LevelProgress;
        to.Attempts = from.Attempts;
        to.LastShownLeaderboardRank = from.LastShownLeaderboardRank;
        to.HasClaimedTournamentReward = from.HasClaimedTournamentReward;
        to.HasUnsubmittedScore = from.HasUnsubmittedScore;
        to.HasSeenInfoView = from.HasSeenInfoView;
        to.LastShownGroupGoalProgress = from.LastShownGroupGoalProgress;
        to.HighestClaimedGroupRewardIndex = from.HighestClaimedGroupRewardIndex;
        // Only the running variant's fields are carried over, so a new field has to go into the
        // right branch here, and likewise in FieldByField and Reset.
        if (endOfContent)
        {
            CopySequence(to, from);
            to.NumberOfLevelsWhenStartingFeature = from.NumberOfLevelsWhenStartingFeature;
        }
        else
        {
            to.QualifyingGoalProgress = from.QualifyingGoalProgress;
            to.HasClaimedQualifyingReward = from.HasClaimedQualifyingReward;
            to.LastShownQualificationProgress = from.LastShownQualificationProgress;
        }
    }

    /// <summary>
    /// Each count takes the larger side, never the sum, since both copies may include the same
    /// wins: scores of 40 and 60 give 60. Fields are judged one by one, so the result may pair one
    /// side's score with the other's level progress.
    /// </summary>
    private static void FieldByField(
        EndOfContentTournamentInstanceCustomData to,
        EndOfContentTournamentInstanceCustomData current,
        EndOfContentTournamentInstanceCustomData cloud,
        bool endOfContent
    )
    {
        // Either both ids are equal or neither side has joined, so taking the current one loses
        // nothing.
        to.JoinedInstanceId = current.JoinedInstanceId;
        to.TournamentBucketId = current.TournamentBucketId;
        to.LastShownLeaderboardRank = current.LastShownLeaderboardRank;
        to.Score = Math.Max(current.Score, cloud.Score);
        to.LevelProgress = Math.Max(current.LevelProgress, cloud.LevelProgress);
        to.LastShownGroupGoalProgress = Math.Max(current.LastShownGroupGoalProgress, cloud.LastShownGroupGoalProgress);
        to.HighestClaimedGroupRewardIndex = Math.Max(
            current.HighestClaimedGroupRewardIndex,
            cloud.HighestClaimedGroupRewardIndex
        );
        // Attempts counts failures since the last win, so it only makes sense beside its own
        // LevelProgress. Level 5 with 2 attempts against level 4 with 7 gives 2, where a plain
        // maximum would charge 7 failures to a level that saw 2. At equal progress, 2 and 3 give
        // 2.
        to.Attempts = MergeAttempts(current, cloud);
        // A claim made on either side stays claimed, so the merge does not offer the reward again;
        // a score still unsubmitted on either side likewise stays marked.
        to.HasClaimedTournamentReward = current.HasClaimedTournamentReward || cloud.HasClaimedTournamentReward;
        to.HasUnsubmittedScore = current.HasUnsubmittedScore || cloud.HasUnsubmittedScore;
        to.HasSeenInfoView = current.HasSeenInfoView || cloud.HasSeenInfoView;
        if (endOfContent)
        {
            // The sequence is one whole: the side that won more levels, else the cloud's.
            CopySequence(to, current.LevelProgress > cloud.LevelProgress ? current : cloud);
            // 0 means not yet recorded, so the maximum also lets a recorded count win over a
            // missing one: 0 and 1200 give 1200.
            to.NumberOfLevelsWhenStartingFeature = Math.Max(
                current.NumberOfLevelsWhenStartingFeature,
                cloud.NumberOfLevelsWhenStartingFeature
            );
        }
        else
        {
            to.QualifyingGoalProgress = Math.Max(current.QualifyingGoalProgress, cloud.QualifyingGoalProgress);
            to.LastShownQualificationProgress = Math.Max(
                current.LastShownQualificationProgress,
                cloud.LastShownQualificationProgress
            );
            // This flag also means that the player has qualified, so qualifying on one device
            // holds for the merged record.
            to.HasClaimedQualifyingReward = current.HasClaimedQualifyingReward || cloud.HasClaimedQualifyingReward;
        }
    }

    private static void CopySequence(
        EndOfContentTournamentInstanceCustomData to,
        EndOfContentTournamentInstanceCustomData from
    )
    {
        to.NeedsNewLevelSequence = from.NeedsNewLevelSequence;
        to.ProgressionInSequence = from.ProgressionInSequence;
        to.LevelSequenceStartIndex = from.LevelSequenceStartIndex;
        // The list is assigned, not cloned: both records then hold the same list, and a change
        // made in place through one shows in the other.
        to.LastSequenceStartLevels = from.LastSequenceStartLevels;
    }

    /// <summary>
    /// Not quite the state of a newly made record: LastShownGroupGoalProgress and
    /// LastShownQualificationProgress start at 0 there but become -1 here.
    /// HighestClaimedGroupRewardIndex is -1 in both, below the first index, 0.
    /// </summary>
    private static void Reset(EndOfContentTournamentInstanceCustomData to, bool endOfContent)
    {
        (to.JoinedInstanceId, to.TournamentBucketId) = ("", "");
        (to.Score, to.LevelProgress, to.Attempts) = (0, 0, 0);
        to.LastShownLeaderboardRank = -1;
        (to.HasClaimedTournamentReward, to.HasUnsubmittedScore, to.HasSeenInfoView) = (false, false, false);
        (to.LastShownGroupGoalProgress, to.HighestClaimedGroupRewardIndex) = (-1, -1);
        (to.InstanceId, to.PresentedNotClaimed) = ("", false);
        if (endOfContent)
        {
            (to.NeedsNewLevelSequence, to.ProgressionInSequence, to.LevelSequenceStartIndex) = (true, 0, 0);
            // A new list rather than clearing the old one, which may be shared with another record
            // through CopySequence.
            to.LastSequenceStartLevels = [];
            to.NumberOfLevelsWhenStartingFeature = 0;
        }
        else
        {
            (to.QualifyingGoalProgress, to.HasClaimedQualifyingReward, to.LastShownQualificationProgress) = (
                0,
                false,
                -1
            );
        }
    }
}
