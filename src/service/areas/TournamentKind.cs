namespace Orvelind.Service;

/// <summary>
/// One kind of tournament or league that the service runs, by the feature type that its schedule names. A new kind is
/// one row here, its instances in the schedule and, where its rivals score apart, its section of the rivals' rules.
/// </summary>
/// <param name="Type">The feature type of its instances, as stored with its buckets.</param>
/// <param name="League">A league's join makes the device's profile; the older tournaments join after its creation.</param>
/// <param name="Adds">The game sends the points won since its last accepted submit, which add up, rather than a best
/// or a total that a late copy of an older one must not lower.</param>
public sealed record TournamentKind(string Type, bool League = false, bool Adds = false)
{
    public static readonly TournamentKind AttemptsTournament = new("attempts-tournament");
    public static readonly TournamentKind EndOfContentTournament = new("end-of-content-tournament");
    public static readonly TournamentKind OneLifeLeague = new("one-life-league", League: true);
    public static readonly TournamentKind CollectionLeague = new("collection-league", League: true, Adds: true);
    public static readonly TournamentKind EndgameTournament = new("endgame-tournament", League: true);

    /// <summary>Every kind that the service runs.</summary>
    public static readonly IReadOnlyList<TournamentKind> All =
    [
        AttemptsTournament,
        EndOfContentTournament,
        OneLifeLeague,
        CollectionLeague,
        EndgameTournament,
    ];
}
