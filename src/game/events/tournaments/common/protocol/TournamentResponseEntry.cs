namespace CorvaneModules.Tournaments;

/// <summary>One entry of a bucket as the game sees it: whose it is and its score object.</summary>
public sealed class TournamentResponseEntry
{
    public string ProfileId { get; init; } = "";

    public Hashtable ScoreObject { get; init; } = [];

    public bool IsOwnedByProfile(string? profileId) =>
        !string.IsNullOrEmpty(ProfileId) && string.Equals(ProfileId, profileId, StringComparison.Ordinal);
}
