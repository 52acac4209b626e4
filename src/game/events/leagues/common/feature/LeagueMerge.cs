namespace CorvaneModules.Tournaments;

/// <summary>What differs between tournaments in the merge of their records' shared fields.</summary>
/// <param name="BucketFromCloud">Between two copies of one instance, the cloud's joined instance and bucket win;
/// otherwise this device's.</param>
/// <param name="ResetLastShownRank">Where the player stood last, once the copies belong to two different
/// instances.</param>
public sealed record LeagueMergeRules(bool BucketFromCloud, int ResetLastShownRank);

/// <summary>One field that a tournament's record adds, as the merge treats it.</summary>
/// <typeparam name="T">The record.</typeparam>
public abstract class LeagueMergeField<T>
{
    public abstract void Copy(T to, T from);

    public abstract void Merge(T to, T current, T cloud);

    public abstract void Reset(T to);

    /// <summary>A count: the larger side's between two copies of one instance.</summary>
    public static LeagueMergeField<T> Count(Func<T, int> get, Action<T, int> set, int reset = 0) =>
        new CountField(get, set, reset);

    /// <summary>A flag: set when either side set it.</summary>
    public static LeagueMergeField<T> Flag(Func<T, bool> get, Action<T, bool> set) => new FlagField(get, set);

    private sealed class CountField(Func<T, int> get, Action<T, int> set, int reset) : LeagueMergeField<T>
    {
        public override void Copy(T to, T from) => set(to, get(from));

        public override void Merge(T to, T current, T cloud) => set(to, Math.Max(get(current), get(cloud)));

        public override void Reset(T to) => set(to, reset);
    }

    private sealed class FlagField(Func<T, bool> get, Action<T, bool> set) : LeagueMergeField<T>
    {
        public override void Copy(T to, T from) => set(to, get(from));

        public override void Merge(T to, T current, T cloud) => set(to, get(current) || get(cloud));

        public override void Reset(T to) => set(to, false);
    }
}

/// <summary>The fields that every league with a qualifying goal and group goals keeps.</summary>
public static class LeagueMergeFields
{
    public static IEnumerable<LeagueMergeField<T>> Qualifying<T>()
        where T : LeagueInstanceCustomData =>
        [
            LeagueMergeField<T>.Count(
                data => data.QualifyingGoalProgress,
                (data, value) => data.QualifyingGoalProgress = value
            ),
            LeagueMergeField<T>.Count(
                data => data.PendingLeagueProgress,
                (data, value) => data.PendingLeagueProgress = value
            ),
            LeagueMergeField<T>.Count(
                data => data.HighestClaimedGroupRewardIndex,
                (data, value) => data.HighestClaimedGroupRewardIndex = value,
                reset: -1
            ),
            LeagueMergeField<T>.Count(
                data => data.LastShownQualificationProgress,
                (data, value) => data.LastShownQualificationProgress = value
            ),
            LeagueMergeField<T>.Count(
                data => data.LastShownGroupGoalProgress,
                (data, value) => data.LastShownGroupGoalProgress = value
            ),
            LeagueMergeField<T>.Flag(
                data => data.HasClaimedQualifyingReward,
                (data, value) => data.HasClaimedQualifyingReward = value
            ),
        ];
}

/// <summary>How this device's record of an instance and the cloud's become one, for every tournament of the leagues.
/// A joined copy beside an unjoined one is taken whole; two copies of one instance (both joined to it, or neither
/// joined yet) merge field by field; copies joined to two different instances belong to neither and reset. A tournament
/// supplies its <see cref="LeagueMergeRules"/> and the fields its record adds; the info view flag is never carried, so
/// that a merged record shows the info view again.</summary>
/// <typeparam name="T">The tournament's record.</typeparam>
public sealed class LeagueMerge<T>(LeagueMergeRules rules, IReadOnlyList<LeagueMergeField<T>> fields)
    where T : TournamentFeatureInstanceCustomData
{
    public void MergeInstances(T toMerge, T current, T cloud)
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
        {
            Reset(toMerge);
            return;
        }
        TournamentOwedShowings.KeepOnMerge(toMerge, current);
    }

    private static bool Joined(T data) => !string.IsNullOrEmpty(data.JoinedInstanceId);

    private void Copy(T to, T from)
    {
        (to.JoinedInstanceId, to.TournamentBucketId, to.LastShownLeaderboardRank) = (
            from.JoinedInstanceId,
            from.TournamentBucketId,
            from.LastShownLeaderboardRank
        );
        to.HasClaimedTournamentReward = from.HasClaimedTournamentReward;
        foreach (var field in fields)
            field.Copy(to, from);
    }

    /// <summary>Claims are kept when either side made them, counts at the larger side; where the player stands last
    /// seen is this device's.</summary>
    private void FieldByField(T to, T current, T cloud)
    {
        var bucket = rules.BucketFromCloud ? cloud : current;
        (to.JoinedInstanceId, to.TournamentBucketId) = (bucket.JoinedInstanceId, bucket.TournamentBucketId);
        to.LastShownLeaderboardRank = current.LastShownLeaderboardRank;
        to.HasClaimedTournamentReward = current.HasClaimedTournamentReward || cloud.HasClaimedTournamentReward;
        foreach (var field in fields)
            field.Merge(to, current, cloud);
    }

    /// <summary>Joined under two different instances: neither copy belongs to this one.</summary>
    private void Reset(T to)
    {
        (to.JoinedInstanceId, to.TournamentBucketId) = ("", "");
        to.LastShownLeaderboardRank = rules.ResetLastShownRank;
        to.HasClaimedTournamentReward = false;
        foreach (var field in fields)
            field.Reset(to);
    }
}
