using System.Data.Common;

namespace Orvelind.Service;

/// <summary>
/// Where the service keeps its players: a SQLite file in its data folder, or a PostgreSQL database that several
/// service processes share. Statements are written once, in SQLite's SQL, with values as <c>?1</c>, <c>?2</c> and so
/// on; on PostgreSQL each is translated once (see <see cref="PostgresDialect"/>).
/// </summary>
/// <remarks>
/// Each area brings its own tables up to date with <see cref="Migrate"/>, and the <c>schema_versions</c> table keeps
/// how far each area is. A transaction is serialisable on both: a rule that holds in one process holds between
/// processes on one PostgreSQL, where a transaction that lost a race is run again from its start. Work that only
/// reads, run as <see cref="TransactionAsync{T}(Func{T}, Writes)"/>, reads one snapshot of what was committed when it
/// began, on both.
/// </remarks>
public abstract class Database : IDisposable
{
    /// <summary>The bookkeeping that this service writes; storage with a later one was written by a newer service.</summary>
    private protected const int Layout = 1;

    /// <summary>The file <c>service.db</c> in the data folder, or the PostgreSQL database that the options name.</summary>
    public static Database Open(ServiceOptions options) =>
        options.Postgres is { Length: > 0 } connection
            ? new PostgresDatabase(connection)
            : new SqliteDatabase(Path.Combine(options.DataFolder, "service.db"));

    /// <summary>What this storage is, for a log: never a password.</summary>
    public abstract string Describe { get; }

    /// <summary>
    /// Applies those of an area's migrations that the storage has not had yet, each in a transaction of its own with
    /// the area's new version, so that a failure keeps the steps before it and the next start goes on from there.
    /// Two processes that start at once apply each step once.
    /// </summary>
    /// <param name="area">The area's name in <c>schema_versions</c>, which never changes once it is on main.</param>
    /// <returns>This database, so that an area keeps it in the field that brings its tables up to date.</returns>
    internal Database Migrate(string area, IReadOnlyList<Migration> migrations)
    {
        for (var i = 0; i < migrations.Count; i++)
            if (migrations[i].Version != i + 1)
                throw new InvalidOperationException(
                    $"The migrations of {area} are numbered 1, 2, 3 and so on in order, but the {i + 1}. is {migrations[i].Version}."
                );
        var done = Migrating(() => MigratedVersion(area));
        if (done > migrations.Count)
            throw new StorageTooNew(
                $"{Describe} holds the tables of {area} at version {done}, but this service knows only {migrations.Count}: it was written by a newer service."
            );
        foreach (var migration in migrations.Skip(done))
            Migrating(() =>
            {
                // Another process may have applied it since.
                if (MigratedVersion(area) >= migration.Version)
                    return 0;
                Apply(migration);
                return Execute(
                    "INSERT INTO schema_versions VALUES (?1, ?2) ON CONFLICT (area) DO UPDATE SET version = ?2",
                    area,
                    migration.Version
                );
            });
        return this;
    }

    /// <summary>Runs work alone, and keeps all of its writes or none. On PostgreSQL the work may run more than once.</summary>
    public abstract T Transaction<T>(Func<T> work);

    /// <summary>The same as <see cref="Transaction{T}(Func{T})"/>, for a caller that need not hold a thread while it waits.</summary>
    public virtual Task<T> TransactionAsync<T>(Func<T> work) => Task.FromResult(Transaction(work));

    /// <summary>
    /// A transaction whose work may only read, as <paramref name="writes"/> says of the work of its kind so far; storage
    /// that can runs such work beside its writer, or in a transaction that may only read, and learns there whether it
    /// writes. Work that comes to a write is run again from its start where it may write.
    /// </summary>
    public virtual Task<T> TransactionAsync<T>(Func<T> work, Writes writes) => TransactionAsync(work);

    /// <summary>Returns the number of rows changed.</summary>
    public abstract int Execute(string sql, params object?[] values);

    /// <summary>
    /// A write whose count of changed rows the work does not read, and whose failure fails the work where it stands:
    /// storage that can holds it back and sends it with the transaction's next round trip, the commit's at the latest.
    /// Whatever the work runs after it still sees it.
    /// </summary>
    public virtual void ExecuteAtEnd(string sql, params object?[] values) => Execute(sql, values);

    /// <summary>
    /// A write that the work's reads after it need not see, as its answer is the same whether they see it or not: a
    /// player's mark of presence, which an answer to that player takes for granted. Storage that runs work ahead of
    /// its writer may then leave the reads that end the work (<see cref="AllAtOnceLast"/>) out of what the writer
    /// checks; otherwise it is <see cref="ExecuteAtEnd"/>.
    /// </summary>
    public virtual void ExecuteUnseen(string sql, params object?[] values) => ExecuteAtEnd(sql, values);

    public abstract List<T> All<T>(Func<DbDataReader, T> read, string sql, params object?[] values);

    /// <summary>
    /// The rows of several statements that read, in order, as <see cref="All{T}"/> gives each into its
    /// <see cref="Reading{T}.Rows"/>: storage that can sends them at once, in one round trip, inside the transaction.
    /// </summary>
    public virtual void AllAtOnce(params Reading[] readings)
    {
        foreach (var reading in readings)
            reading.ReadFrom(this);
    }

    /// <summary>
    /// The same, for reads after which the work reads nothing that must agree with them: in a transaction that only
    /// reads, storage that can ends it with them, in their round trip, and what the work reads after them it reads as
    /// committed by then. A write after them still runs the work again where it may write; in a transaction that may
    /// write they are <see cref="AllAtOnce"/>.
    /// </summary>
    public virtual void AllAtOnceLast(params Reading[] readings) => AllAtOnce(readings);

    /// <summary>The first column of the first row; null when there is none.</summary>
    public string? Text(string sql, params object?[] values) =>
        All(row => row.IsDBNull(0) ? null : row.GetString(0), sql, values).FirstOrDefault();

    /// <summary>The JSON objects in the first column.</summary>
    public List<JsonObject> Documents(string sql, params object?[] values) =>
        All(row => JsonNode.Parse(row.GetString(0))!.AsObject(), sql, values);

    public JsonObject? Document(string sql, params object?[] values) => Documents(sql, values).FirstOrDefault();

    public abstract void Dispose();

    /// <summary>
    /// Tells <paramref name="hearer"/> of each committed change, by any process on the storage, of a device's id or
    /// uid (by its uid), of a login (by the device's id) and of a user's id or secret (by the user's id), once the
    /// tables are there. Storage that one process alone uses tells nothing, and the hearer never hears.
    /// </summary>
    internal virtual void Tell(IHearsKeys hearer) { }

    /// <summary>
    /// Whether several service processes may use this storage at once, so that what they all serve alike is kept in
    /// it (<see cref="SharedServedFiles"/>) rather than in each one's data folder.
    /// </summary>
    internal virtual bool Shared => false;

    /// <summary>
    /// Tells <paramref name="hearer"/> of each committed change, by any process on the storage, of a served file kept
    /// in it (by its name), as <see cref="Tell"/> does of the keys.
    /// </summary>
    internal virtual void TellServed(IHearsKeys hearer) { }

    /// <summary>
    /// Notes, as a statement of its own, that a nonce's value (by its random tag) was used with a client nonce, in the
    /// table of uses of the value's stretch of issue times (<see cref="Nonces"/>); false when it had been, on this storage
    /// by any process. Storage that can notes it without waiting for the disk: a use lost with a crash of the storage's
    /// own server is that of a request of its last moments.
    /// </summary>
    internal abstract Task<bool> UseNonce(int table, long tag, long clientNonce);

    /// <summary>
    /// Whether the storage holds every use of a nonce noted before, so far as it can tell: false when they may have
    /// been lost while the values still verify. Asked once, by the service that starts on it.
    /// </summary>
    internal virtual bool NonceUsesKept() => true;

    /// <summary>Empties a table of nonces' uses, whose values are all out of date.</summary>
    internal abstract void ForgetNonces(int table);

    /// <summary>Runs a migration's statements in the transaction that is open.</summary>
    private protected abstract void Apply(Migration migration);

    /// <summary>How far an area's tables are, inside a migration's transaction.</summary>
    private protected int MigratedVersion(string area) =>
        All(row => row.GetInt32(0), "SELECT version FROM schema_versions WHERE area = ?1", area).FirstOrDefault();

    /// <summary>A transaction that no other process's migration runs beside, and that sees what those committed.</summary>
    private protected abstract T Migrating<T>(Func<T> work);
}

/// <summary>A statement that reads, with its values, whose rows <see cref="Database.AllAtOnce"/> reads.</summary>
public abstract class Reading(string sql, object?[] values)
{
    public string Sql { get; } = sql;
    public object?[] Values { get; } = values;

    /// <summary>Reads the rows as a statement of their own.</summary>
    internal abstract void ReadFrom(Database database);

    /// <summary>Takes the rows that the storage read.</summary>
    internal abstract void Take(DbDataReader rows);
}

/// <summary>A statement that reads, and what each of its rows is read as.</summary>
public sealed class Reading<T>(Func<DbDataReader, T> read, string sql, params object?[] values) : Reading(sql, values)
{
    /// <summary>The rows, once read.</summary>
    public List<T> Rows { get; private set; } = [];

    internal override void ReadFrom(Database database) => Rows = database.All(read, Sql, Values);

    internal override void Take(DbDataReader rows)
    {
        while (rows.Read())
            Rows.Add(read(rows));
    }
}
