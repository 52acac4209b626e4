/*
 * Turns the reply held by a finished state request into a ranked leaderboard. For each reply entry
 * the leaderboard factory decides whether it is the player's own, picks a face through the user
 * factory, and lets the tournament's entry factory work out the score. The request must have run
 * first, since its entries and profiles are null until then.
 */
using CorvaneModules.ProfileSynchronization;
using CorvaneModules.UserAccounts;

namespace CorvaneModules.Tournaments;

/// <summary>Makes a leaderboard from a finished state request.</summary>
public interface ITournamentLeaderboardFactory
{
    ITournamentLeaderboard BuildLeaderboardFromRequest(ITournamentStateRequest request);
}

/// <summary>A tournament's own reading of a reply entry's score.</summary>
public interface ITournamentLeaderboardEntryFactory
{
    TournamentLeaderboardEntry BuildLeaderboardEntryFromResponseEntry(
        TournamentResponseEntry responseEntry,
        EntryType entryType,
        ILeaderboardUser leaderboardUser
    );
}

/// <summary>Makes the faces of leaderboard entries.</summary>
public interface ILeaderboardUserFactory
{
    ILeaderboardUser MakeFromCachedLocalUser();

    ILeaderboardUser MakeFromProfile(IProfile profile);

    ILeaderboardUser MakeRandomNamedUser(string deviceId);
}

/// <inheritdoc cref="ILeaderboardUserFactory"/>
public sealed class LeaderboardUserFactory(IAccount account) : ILeaderboardUserFactory
{
    public ILeaderboardUser MakeFromCachedLocalUser() => MakeFromProfile(account.GetProfile());

    /// <summary>
    /// A profile without an avatar or a name still gives a usable face: the null avatar and an
    /// empty name.
    /// </summary>
    public ILeaderboardUser MakeFromProfile(IProfile profile) =>
        new LeaderboardUser(profile.Avatar ?? Avatar.Null, profile.Name ?? "");

    public ILeaderboardUser MakeRandomNamedUser(string deviceId) =>
        new LeaderboardUser(Avatar.Null, RandomNames.GetRandomName(deviceId));
}

/// <inheritdoc cref="ITournamentLeaderboardFactory"/>
public sealed class TournamentLeaderboardFactory(
    ITournamentLeaderboardEntryFactory entries,
    ILeaderboardUserFactory users
) : ITournamentLeaderboardFactory
{
    public ITournamentLeaderboard BuildLeaderboardFromRequest(ITournamentStateRequest request)
    {
        List<TournamentLeaderboardEntry> list = [];
        // If either list is missing, as after a failed request, the result is an empty leaderboard
        // and not an exception.
        if (request.Entries is { } replyEntries && request.Profiles is { } profiles)
            foreach (var entry in replyEntries)
            {
                // Ownership is judged against the reply's own entry; without one, every entry
                // counts as another user's.
                var isOwn = request.Entry is { } own && entry.IsOwnedByProfile(own.ProfileId);
                var profile = profiles.FirstOrDefault(candidate =>
                    string.Equals(candidate.Id, entry.ProfileId, StringComparison.Ordinal)
                );
                // The profile from the reply wins, also for the player. The cached account fills
                // in only for the player's own entry, and a stranger without a profile gets a name
                // made from the profile id.
                var user =
                    profile is not null ? users.MakeFromProfile(profile)
                    : isOwn ? users.MakeFromCachedLocalUser()
                    : users.MakeRandomNamedUser(entry.ProfileId);
                list.Add(
                    entries.BuildLeaderboardEntryFromResponseEntry(
                        entry,
                        isOwn ? EntryType.LocalUserSubmitted : EntryType.OtherUser,
                        user
                    )
                );
            }
        return new TournamentLeaderboard(list);
    }
}
