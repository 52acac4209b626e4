using System.Net;

namespace Orvelind.Service;

/// <summary>Where a service keeps its data, what it serves and where it listens.</summary>
/// <param name="DataFolder">Holds the database, the certificate, and the files that this installation serves.</param>
public sealed record ServiceOptions(string DataFolder)
{
    /// <summary>The game reaches every part of the service under this domain, wherever the service listens.</summary>
    public const string Domain = "orvelind.localhost";

    public IPEndPoint Listen { get; init; } = new(IPAddress.Loopback, 0);

    /// <summary>Folders of served files to fall back on, the first that has a file winning.</summary>
    public IReadOnlyList<string> PublishedFolders { get; init; } = [];

    /// <summary>
    /// A PostgreSQL connection string (Npgsql's keywords), for players kept in a database that several service
    /// processes share; null keeps them in the data folder's SQLite file. A password is best left out of it, to
    /// PGPASSWORD or a .pgpass file.
    /// </summary>
    public string? Postgres { get; init; }

    public Secrets Secrets { get; init; } = Secrets.FromEnvironment();
    // The one place where the service meets the machine's clock; a test or the driver hands it another.
#pragma warning disable RS0030
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>
    /// The clock that nonces age by: the machine's, whatever clock the world is given, so that a test or a tester who
    /// moves the world days on does not find every nonce out of date; a test of their ageing hands another.
    /// </summary>
    internal TimeProvider NonceClock { get; init; } = TimeProvider.System;
#pragma warning restore RS0030

    /// <summary>
    /// Makes the ids of the devices and players' profiles, of the teams' records (teams, lines, requests for help) and
    /// of the support's messages, from which the test groups and the invented teammates' and staff's choices are
    /// seeded; a test hands a counting one, and a driven game one drawn from its seed, so that their world comes out
    /// the same on each run.
    /// </summary>
    public Func<string> NewRecordId { get; init; } = Secrets.NewId;

    /// <summary>Whether invented players take part, and at what pace; null reads the service folder's setting.</summary>
    public NeighbourhoodSettings? Neighbours { get; init; }

    /// <summary>The kinds of tournament and league that the service runs; a test may add one of its own.</summary>
    public IReadOnlyList<TournamentKind> TournamentKinds { get; init; } = TournamentKind.All;

    /// <summary>
    /// Told of every fault of the service itself; a client's bad request is not one. Null writes them to
    /// <see cref="FaultWriter"/> through a <see cref="Service.FaultLog"/>, each kind whole once a minute and its repeats
    /// as a count.
    /// </summary>
    public Action<Exception>? OnFault { get; init; }

    /// <summary>Where the service writes its faults when nobody else is told of them.</summary>
    internal TextWriter FaultWriter { get; init; } = Console.Error;
}
