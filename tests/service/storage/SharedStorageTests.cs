namespace Orvelind.Service.Tests;

/// <summary>Two processes on one storage (a schema of PostgreSQL, or one SQLite file) keep each other's writes.</summary>
public sealed class SharedStorageTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    [Fact]
    public async Task TwoProcessesThatChangeOneRowAtOnceLoseNoChangeAndMigrateOnce()
    {
        Migration table = new(1, "CREATE TABLE counters (name TEXT PRIMARY KEY, value INTEGER NOT NULL)");
        Migration row = new(2, "INSERT INTO counters VALUES ('gifts', 0)");
        using var first = TestStorage.Open(folder.FullName);
        using var second = TestStorage.Open(folder.FullName);
        await Task.WhenAll(
            Task.Run(() => first.Migrate("trial", [table, row])),
            Task.Run(() => second.Migrate("trial", [table, row]))
        );

        // Each reads the count, waits a moment and writes it one higher: a change made meanwhile by the other would be
        // lost if the transactions were not kept apart.
        const int Each = 15;
        int Add(Database database)
        {
            for (var i = 0; i < Each; i++)
                database.Transaction(() =>
                {
                    var value = long.Parse(database.Text("SELECT value FROM counters WHERE name = 'gifts'")!);
                    Thread.Sleep(2);
                    return database.Execute("UPDATE counters SET value = ?1 WHERE name = 'gifts'", value + 1);
                });
            return Each;
        }
        await Task.WhenAll(Task.Run(() => Add(first)), Task.Run(() => Add(first)), Task.Run(() => Add(second)));

        Assert.Equal($"{3 * Each}", second.Text("SELECT value FROM counters"));
        Assert.Equal("1", first.Text("SELECT count(*) FROM counters"));
    }

    [Fact]
    public async Task TransactionsAtOnceKeepTheirOwnWritesAndTakeBackOnlyTheirOwn()
    {
        using var database = TestStorage.Open(folder.FullName);
        database.Migrate("trial", [new(1, "CREATE TABLE lines (n INTEGER PRIMARY KEY)")]);
        // Every third is refused after its write, beside the others, which may share a commit with it. The work is
        // first taken for work that only reads: its write sends it to the writer, where it lands once.
        var writes = new Writes();
        async Task<bool> Write(int n)
        {
            try
            {
                return await database.TransactionAsync(
                    () =>
                    {
                        database.Execute("INSERT INTO lines VALUES (?1)", n);
                        return n % 3 == 0 ? throw new Refusal(ReturnCode.NotAllowed, "Not this one.") : true;
                    },
                    writes
                );
            }
            catch (Refusal)
            {
                return false;
            }
        }
        var kept = await Task.WhenAll(Enumerable.Range(1, 90).Select(n => Task.Run(() => Write(n))));

        Assert.Equal(60, kept.Count(done => done));
        long[] expected = [.. Enumerable.Range(1, 90).Where(n => n % 3 != 0).Select(n => (long)n)];
        Assert.Equal(expected, database.All(row => row.GetInt64(0), "SELECT n FROM lines ORDER BY n"));
        // Work that only reads sees every commit before it.
        Assert.Equal(
            60L,
            await database.TransactionAsync(
                () => database.All(row => row.GetInt64(0), "SELECT count(*) FROM lines")[0],
                new Writes()
            )
        );
    }

    /// <summary>
    /// Requests' threads commit beside the writer's own, each taking what waits when no other writes: whichever stops
    /// leaves nothing behind unanswered, even as the storage closes under them, and every answered write is in the
    /// file afterwards.
    /// </summary>
    [Fact]
    public async Task EveryTransactionTakenIsAnsweredAndKeptWhenTheFileClosesUnderThem()
    {
        var path = Path.Combine(folder.FullName, "closing.db");
        var database = new SqliteDatabase(path);
        database.Migrate("trial", [new(1, "CREATE TABLE lines (n INTEGER PRIMARY KEY)")]);
        var (answered, refused) = (new System.Collections.Concurrent.ConcurrentBag<long>(), 0);
        Task[] Writers(int from, int count) =>
            [
                .. Enumerable
                    .Range(from, 8)
                    .Select(thread =>
                        Task.Run(async () =>
                        {
                            for (var i = 0; i < count; i++)
                            {
                                long n = thread * 1_000_000 + i;
                                try
                                {
                                    // By turns a request that waits on its thread and one that awaits.
                                    if (i % 2 == 0)
                                        database.Execute("INSERT INTO lines VALUES (?1)", n);
                                    else
                                        await database.TransactionAsync(() =>
                                            database.Execute("INSERT INTO lines VALUES (?1)", n)
                                        );
                                    answered.Add(n);
                                }
                                catch (ObjectDisposedException)
                                {
                                    Interlocked.Increment(ref refused);
                                    return;
                                }
                            }
                        })
                    ),
            ];
        // A transaction left in the queue with nobody to write it would hold its request for ever: first a burst
        // that ends, then one that the storage's closing ends.
        Assert.True(Task.WaitAll(Writers(0, 300), TimeSpan.FromSeconds(20)), "a transaction was never answered");
        // More at once than one commit takes, so that whoever writes leaves some behind.
        var burst = Enumerable
            .Range(0, 2000)
            .Select(i =>
                Task.Run(() =>
                    database.TransactionAsync(() => database.Execute("INSERT INTO lines VALUES (?1)", -1 - i))
                )
            )
            .ToArray();
        Assert.True(Task.WaitAll(burst, TimeSpan.FromSeconds(20)), "a transaction was never answered");
        Assert.Equal(2400, answered.Count);
        var closing = Writers(8, int.MaxValue);
        await Task.Delay(300);
        database.Dispose();
        Assert.True(Task.WaitAll(closing, TimeSpan.FromSeconds(20)), "a transaction was never answered");
        Assert.Equal(8, refused);

        using var reopened = new SqliteDatabase(path);
        var stored = reopened.All(row => row.GetInt64(0), "SELECT n FROM lines").ToHashSet();
        Assert.All(answered, n => Assert.Contains(n, stored));
        Assert.Equal(2000, stored.Count(n => n < 0));
    }

    [Fact]
    public async Task WorkThatMostlyReadsKeepsTheWriteThatItComesToNowAndThen()
    {
        using var database = TestStorage.Open(folder.FullName);
        database.Migrate("trial", [new(1, "CREATE TABLE lines (n INTEGER PRIMARY KEY, seen INTEGER NOT NULL)")]);
        // A kind that reads, and one time in ten writes a line with a statement that returns what it wrote, which a
        // transaction that may only read refuses only when it comes to it.
        var kind = new Writes();
        Task<long> Look(int n) =>
            database.TransactionAsync(
                () =>
                {
                    var seen = database.All(row => row.GetInt64(0), "SELECT count(*) FROM lines")[0];
                    return n % 10 != 0
                        ? seen
                        : database.All(
                            row => row.GetInt64(0),
                            "INSERT INTO lines VALUES (?1, ?2) RETURNING seen",
                            n,
                            seen
                        )[0];
                },
                kind
            );
        List<long> answers = [];
        for (var n = 1; n <= 40; n++)
            answers.Add(await Look(n));

        long[] expected = [.. Enumerable.Range(1, 40).Select(n => (long)(n - 1) / 10)];
        Assert.Equal(expected, answers);
        Assert.Equal(
            [(10L, 0L), (20, 1), (30, 2), (40, 3)],
            database.All(row => (row.GetInt64(0), row.GetInt64(1)), "SELECT n, seen FROM lines ORDER BY n")
        );
    }

    [Fact]
    public async Task WorkThatMostlyReadsOneStatementAnswersAsBeforeWhenItComesToMoreOrToAWrite()
    {
        using var database = TestStorage.Open(folder.FullName);
        database.Migrate("trial", [new(1, "CREATE TABLE lines (n INTEGER PRIMARY KEY)")]);
        // A kind that reads one count, learnt to run alone; every fifth time it reads a second count after it, and
        // every seventh writes a line between the two. Another kind's writes come between its runs.
        var kind = new Writes();
        var other = new Writes();
        List<(long, long)> answers = [];
        for (var n = 1; n <= 40; n++)
        {
            var at = n;
            answers.Add(
                await database.TransactionAsync(
                    () =>
                    {
                        var first = database.All(row => row.GetInt64(0), "SELECT count(*) FROM lines")[0];
                        if (at % 7 == 0)
                            database.Execute("INSERT INTO lines VALUES (?1)", -at);
                        return at % 5 == 0 || at % 7 == 0
                            ? (first, database.All(row => row.GetInt64(0), "SELECT count(*) FROM lines")[0])
                            : (first, first);
                    },
                    kind
                )
            );
            await database.TransactionAsync(() => database.Execute("INSERT INTO lines VALUES (?1)", at), other);
        }

        // Before the nth run there are n - 1 lines and one for each seventh run before it; a write shows in the
        // second count, and nothing is written twice.
        var expected = Enumerable
            .Range(1, 40)
            .Select(n =>
            {
                var before = n - 1L + (n - 1) / 7;
                return (before, before + (n % 7 == 0 ? 1 : 0));
            });
        Assert.Equal(expected, answers);
        Assert.Equal(45L, database.All(row => row.GetInt64(0), "SELECT count(*) FROM lines")[0]);
    }

    [Fact]
    public async Task WorkRunAheadOfTheWriterKeepsWhatCameBetweenAndAnswersAsIfRunThere()
    {
        using var database = TestStorage.Open(folder.FullName);
        database.Migrate("trial", [new(1, "CREATE TABLE counters (name TEXT PRIMARY KEY, value INTEGER NOT NULL)")]);
        // Each adds one to one of four counters, making it when its update changed nothing, and answers the count it
        // wrote: others change what it read meanwhile, and its update may change another number of rows than it was
        // told while it ran ahead. A few first, one at a time, so that the rest run ahead.
        var writes = new Writes();
        Task<long> Add(string name) =>
            database.TransactionAsync(
                () =>
                {
                    var value = database
                        .All(row => row.GetInt64(0), "SELECT value FROM counters WHERE name = ?1", name)
                        .FirstOrDefault();
                    if (database.Execute("UPDATE counters SET value = ?2 WHERE name = ?1", name, value + 1) == 0)
                        database.Execute("INSERT INTO counters VALUES (?1, 1)", name);
                    return value + 1;
                },
                writes
            );
        List<long> answers = [];
        for (var n = 0; n < 8; n++)
            answers.Add(await Add($"c{n % 4}"));
        answers.AddRange(await Task.WhenAll(Enumerable.Range(8, 192).Select(n => Task.Run(() => Add($"c{n % 4}")))));

        Assert.Equal(
            Enumerable.Range(1, 50).Select(n => (long)n).SelectMany(n => Enumerable.Repeat(n, 4)),
            answers.Order()
        );
        Assert.Equal(
            [50L, 50, 50, 50],
            database.All(row => row.GetInt64(0), "SELECT value FROM counters ORDER BY name")
        );

        // Work whose reads nobody changes is left to the writer as its statements alone, once it is seen to write.
        var lines = new Writes();
        for (var n = 0; n < 40; n++)
        {
            var row = $"line {n}";
            Assert.Equal(
                row,
                await database.TransactionAsync(
                    () =>
                    {
                        var before = database.Text("SELECT count(*) FROM counters WHERE name = ?1", row);
                        database.Execute("INSERT INTO counters VALUES (?1, ?2)", row, long.Parse(before!) + 7);
                        return row;
                    },
                    lines
                )
            );
        }
        Assert.Equal("40", database.Text("SELECT count(*) FROM counters WHERE value = 7"));
        if (database is SqliteDatabase sqlite)
            Assert.True(sqlite.KeptAhead >= 30, $"{sqlite.KeptAhead} kept ahead, {sqlite.RanAgain} run again");
        // What the work reads of its own write, which it did not see ahead.
        Assert.Equal(
            9L,
            await database.TransactionAsync(
                () =>
                {
                    database.Execute("INSERT INTO counters VALUES ('own', 9)");
                    return database
                        .All(row => row.GetInt64(0), "SELECT value FROM counters WHERE name = 'own'")
                        .FirstOrDefault();
                },
                lines
            )
        );
    }

    [Fact]
    public void APostgresConnectionWhoseReadsBlockStillAnswersAndTimesOut()
    {
        if (TestStorage.Server is not { } server)
            return;
        Npgsql.NpgsqlConnection Open()
        {
            var connection = new Npgsql.NpgsqlConnection(
                new Npgsql.NpgsqlConnectionStringBuilder(server) { CommandTimeout = 1, Pooling = false }.ToString()
            );
            connection.Open();
            Assert.True(BlockingReads.Apply(connection));
            Assert.True(BlockingReads.Blocks(connection));
            return connection;
        }
        // Statements sent together are begun as an asynchronous call, and read as the others are.
        static Npgsql.NpgsqlDataReader Together(Npgsql.NpgsqlConnection connection, params string[] statements)
        {
            var batch = new Npgsql.NpgsqlBatch(connection);
            foreach (var statement in statements)
                batch.BatchCommands.Add(new(statement));
            return batch.ExecuteReaderAsync().GetAwaiter().GetResult();
        }
        using var connection = Open();

        // An answer larger than the socket's buffer comes in many reads.
        using (var large = new Npgsql.NpgsqlCommand("SELECT repeat('x', 4000000)", connection))
            Assert.Equal(4_000_000, ((string)large.ExecuteScalar()!).Length);
        // So it does after another, the two sent together, and the socket still blocks after them.
        using (var together = Together(connection, "SELECT 'first'", "SELECT repeat('y', 4000000)"))
        {
            Assert.True(together.Read());
            Assert.Equal("first", together.GetString(0));
            Assert.True(together.NextResult() && together.Read());
            Assert.Equal(4_000_000, together.GetString(0).Length);
        }
        Assert.True(BlockingReads.Blocks(connection));
        // A read that waits past the command's timeout is given up rather than waited on for ever, alone or sent with
        // another.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        using (var slow = new Npgsql.NpgsqlCommand("SELECT pg_sleep(30)", connection))
            Assert.ThrowsAny<Exception>(() => slow.ExecuteScalar());
        Assert.InRange(clock.Elapsed.TotalSeconds, 0.5, 10);
        using var another = Open();
        clock.Restart();
        Assert.ThrowsAny<Exception>(() =>
        {
            using var slowly = Together(another, "SELECT 1", "SELECT pg_sleep(30)");
            while (slowly.NextResult()) { }
        });
        Assert.InRange(clock.Elapsed.TotalSeconds, 0.5, 10);
    }

    /// <summary>
    /// Reads sent together answer inside their transaction, its own writes included, whichever way the kind runs (one
    /// that mostly reads, one that has run one statement alone, one that writes); one of them that fails fails the
    /// work, takes back its writes and hands on no rows, and the storage answers the next work as before.
    /// </summary>
    [Fact]
    public async Task ReadsSentTogetherAnswerInsideTheirTransactionAndAFailingOneTakesTheWorkBack()
    {
        using var database = TestStorage.Open(folder.FullName);
        database.Migrate("trial", [new(1, "CREATE TABLE lines (n INTEGER PRIMARY KEY, note TEXT)")]);
        database.Execute("INSERT INTO lines VALUES (1, 'one'), (2, NULL), (3, 'three')");
        // The three readings' rows, as one text for the comparisons.
        string Read(string? failing = null)
        {
            var all = new Reading<long>(row => row.GetInt64(0), "SELECT n FROM lines ORDER BY n");
            var notes = new Reading<string?>(
                row => row.IsDBNull(0) ? null : row.GetString(0),
                failing ?? "SELECT note FROM lines WHERE n >= ?1 ORDER BY n",
                2
            );
            var count = new Reading<long>(row => row.GetInt64(0), "SELECT count(*) FROM lines WHERE n > ?1", 1);
            database.AllAtOnce(all, notes, count);
            return $"{string.Join(",", all.Rows)} | {string.Join(",", notes.Rows.Select(note => note ?? "null"))} | {string.Join(",", count.Rows)}";
        }

        var reads = new Writes();
        for (var n = 0; n < 12; n++)
        {
            Assert.Equal("1,2,3 | null,three | 2", await database.TransactionAsync(() => Read(), reads));
        }
        // A kind that has run one statement alone, and comes to the reads together.
        var alone = new Writes();
        for (var n = 0; n < 12; n++)
            await database.TransactionAsync(() => database.Text("SELECT count(*) FROM lines"), alone);
        Assert.Equal("1,2,3 | null,three | 2", await database.TransactionAsync(() => Read(), alone));
        // The transaction's own write, read together with the rest.
        var written = await database.TransactionAsync(
            () =>
            {
                database.Execute("INSERT INTO lines VALUES (4, 'four')");
                return Read();
            },
            new Writes()
        );
        Assert.Equal("1,2,3,4 | null,three,four | 3", written);

        var failed = await Record.ExceptionAsync(() =>
            database.TransactionAsync(
                () =>
                {
                    database.Execute("INSERT INTO lines VALUES (5, 'five')");
                    return Read("SELECT note FROM no_such_table WHERE n >= ?1");
                },
                new Writes()
            )
        );
        Assert.NotNull(failed);
        Assert.Equal("1,2,3,4 | null,three,four | 3", await database.TransactionAsync(() => Read(), reads));
    }

    /// <summary>
    /// A write held for the commit is seen by what the work reads after it, lands with the commit, goes with a refusal
    /// or its own failure, and still loses no change where two processes race for one row.
    /// </summary>
    [Fact]
    public async Task AWriteHeldForTheCommitIsSeenLandsOnceAndGoesWithAFailure()
    {
        Migration table = new(1, "CREATE TABLE notes (n INTEGER PRIMARY KEY, note TEXT NOT NULL)");
        using var first = TestStorage.Open(folder.FullName);
        using var second = TestStorage.Open(folder.FullName);
        first.Migrate("trial", [table, new(2, "INSERT INTO notes VALUES (0, '0')")]);
        second.Migrate("trial", [table, new(2, "INSERT INTO notes VALUES (0, '0')")]);
        string Notes() =>
            string.Join(",", first.All(row => row.GetString(0), "SELECT note FROM notes WHERE n > 0 ORDER BY n"));

        // Read alone after it, and together with other reads.
        var seen = await first.TransactionAsync(
            () =>
            {
                first.ExecuteAtEnd("INSERT INTO notes VALUES (1, 'one')");
                var alone = first.Text("SELECT note FROM notes WHERE n = 1");
                first.ExecuteAtEnd("INSERT INTO notes VALUES (?1, ?2)", 2, "two");
                var count = new Reading<long>(row => row.GetInt64(0), "SELECT count(*) FROM notes WHERE n > 0");
                var notes = new Reading<string>(row => row.GetString(0), "SELECT note FROM notes WHERE n = 2");
                first.AllAtOnce(count, notes);
                first.ExecuteAtEnd("INSERT INTO notes VALUES (3, 'three')");
                return $"{alone} {count.Rows[0]} {notes.Rows[0]}";
            },
            new Writes()
        );
        Assert.Equal("one 2 two", seen);
        Assert.Equal("one,two,three", Notes());

        // A refusal after it, and a held write that fails at the commit, keep nothing of the work.
        var refused = await Record.ExceptionAsync(() =>
            first.TransactionAsync<int>(
                () =>
                {
                    first.ExecuteAtEnd("INSERT INTO notes VALUES (4, 'four')");
                    throw new Refusal(ReturnCode.NotAllowed, "Not this one.");
                },
                new Writes()
            )
        );
        Assert.IsType<Refusal>(refused);
        var failed = await Record.ExceptionAsync(() =>
            first.TransactionAsync(
                () =>
                {
                    first.ExecuteAtEnd("INSERT INTO notes VALUES (5, 'five')");
                    first.ExecuteAtEnd("INSERT INTO notes VALUES (6, NULL)");
                    return 0;
                },
                new Writes()
            )
        );
        Assert.NotNull(failed);
        Assert.Equal("one,two,three", Notes());

        // Reads that end a transaction that only reads, and what the work reads, and once writes, after them.
        var reads = new Writes();
        for (var n = 1; n <= 12; n++)
        {
            var writing = n == 12;
            var answer = await first.TransactionAsync(
                () =>
                {
                    var count = new Reading<long>(row => row.GetInt64(0), "SELECT count(*) FROM notes WHERE n > 0");
                    var note = new Reading<string>(row => row.GetString(0), "SELECT note FROM notes WHERE n = 1");
                    first.AllAtOnceLast(count, note);
                    var after = first.Text("SELECT note FROM notes WHERE n = 2");
                    if (writing)
                        first.Execute("INSERT INTO notes VALUES (7, 'seven')");
                    return $"{count.Rows[0]} {note.Rows[0]} {after}";
                },
                reads
            );
            Assert.Equal("3 one two", answer);
        }
        Assert.Equal("one,two,three,seven", Notes());

        // Each reads the row and writes it one higher as its last statement, from two processes at once.
        const int Each = 15;
        void Add(Database database)
        {
            var kind = new Writes();
            for (var i = 0; i < Each; i++)
                database
                    .TransactionAsync(
                        () =>
                        {
                            var value = long.Parse(database.Text("SELECT note FROM notes WHERE n = 0")!);
                            Thread.Sleep(1);
                            database.ExecuteAtEnd("UPDATE notes SET note = ?1 WHERE n = 0", $"{value + 1}");
                            return 0;
                        },
                        kind
                    )
                    .GetAwaiter()
                    .GetResult();
        }
        await Task.WhenAll(Task.Run(() => Add(first)), Task.Run(() => Add(first)), Task.Run(() => Add(second)));
        Assert.Equal($"{3 * Each}", second.Text("SELECT note FROM notes WHERE n = 0"));
        Assert.Equal("one,two,three,seven", Notes());
    }

    /// <summary>
    /// A write that returns its row, after reads that ended a transaction that only read, is still the work's: it is
    /// run again where it may write, lands once with the rest of the work, and goes with a refusal after it.
    /// </summary>
    [Fact]
    public async Task AWriteAfterReadsThatEndedTheirTransactionStaysTheWorks()
    {
        using var database = TestStorage.Open(folder.FullName);
        database.Migrate(
            "trial",
            [
                new(1, "CREATE TABLE notes (n INTEGER PRIMARY KEY, note TEXT NOT NULL)"),
                new(2, "INSERT INTO notes VALUES (0, 'zero')"),
            ]
        );
        Task<string> Add(int n, bool refused) =>
            // A kind of its own each time, which has not yet learnt that it writes.
            database.TransactionAsync(
                () =>
                {
                    var count = new Reading<long>(row => row.GetInt64(0), "SELECT count(*) FROM notes");
                    var first = new Reading<string>(row => row.GetString(0), "SELECT note FROM notes WHERE n = 0");
                    database.AllAtOnceLast(count, first);
                    var added = database
                        .All(
                            row => row.GetString(0),
                            "INSERT INTO notes VALUES (?1, ?2) RETURNING note",
                            n,
                            $"{first.Rows[0]} {count.Rows[0]}"
                        )
                        .Single();
                    return refused ? throw new Refusal(ReturnCode.NotAllowed, "Not this one.") : added;
                },
                new Writes()
            );

        Assert.IsType<Refusal>(await Record.ExceptionAsync(() => Add(1, refused: true)));
        Assert.Equal("zero 1", await Add(2, refused: false));
        Assert.Equal(
            "0 zero,2 zero 1",
            string.Join(
                ",",
                database.All(row => $"{row.GetInt64(0)} {row.GetString(1)}", "SELECT n, note FROM notes ORDER BY n")
            )
        );
    }

    [Theory]
    [InlineData(
        "SELECT json_set(document, '$._id', id) FROM inbox WHERE profile_id = ?1 ORDER BY rowid",
        "SELECT ((document)::jsonb || jsonb_build_object('_id', id)) FROM inbox WHERE profile_id = $1 ORDER BY rowid"
    )]
    [InlineData(
        "CREATE TABLE t (id INTEGER PRIMARY KEY, at INTEGER NOT NULL, bytes BLOB); CREATE TABLE u (a TEXT, b REAL)",
        "CREATE TABLE t (id BIGINT GENERATED BY DEFAULT AS IDENTITY PRIMARY KEY, at BIGINT NOT NULL, bytes BYTEA)|CREATE TABLE u (a TEXT, b DOUBLE PRECISION, rowid BIGINT GENERATED ALWAYS AS IDENTITY)"
    )]
    [InlineData(
        "SELECT DISTINCT json_object('n', f.name) FROM users AS me, json_each(me.friend_ids) AS named JOIN users AS f ON f.id = named.value WHERE ';?' = ?2",
        "SELECT DISTINCT jsonb_build_object('n', f.name) FROM users AS me CROSS JOIN LATERAL json_array_elements_text((me.friend_ids)::json) AS named(value) JOIN users AS f ON f.id = named.value WHERE ';?' = $2"
    )]
    [InlineData(
        "SELECT max(a, min(b, ?1)), max(c), json_object('tags', json(tags)) FROM x LIMIT -1 OFFSET ?2",
        "SELECT GREATEST(a, LEAST(b, $1)), max(c), json_build_object('tags', ((tags)::json)) FROM x LIMIT ALL OFFSET $2"
    )]
    public void TheServicesSqlIsCarriedToPostgres(string sqlite, string postgres) =>
        Assert.Equal(postgres, string.Join('|', PostgresDialect.Translate(sqlite).Select(statement => statement.Sql)));

    [PostgresFact]
    public void AStatementRunsAsPreparedWhetherItsValuesAreNullOrNot()
    {
        using var database = TestStorage.Open(folder.FullName);
        database.Migrate("trial", [new(1, "CREATE TABLE notes (id INTEGER PRIMARY KEY, meta TEXT)")]);
        // In one transaction, so on one connection, whose session counts the runs of each statement prepared on it. A
        // statement is prepared at its second run, here with a null where the first had a text.
        var prepared = database.Transaction(() =>
        {
            for (var i = 0; i < 12; i++)
                database.Execute("INSERT INTO notes VALUES (?1, ?2)", i, i % 3 == 0 ? "meta" : null);
            return database
                .All(
                    row => row.GetInt64(0),
                    "SELECT coalesce(sum(generic_plans + custom_plans), 0) FROM pg_prepared_statements WHERE statement LIKE 'INSERT INTO notes%'"
                )
                .Single();
        });
        Assert.Equal(11, prepared);
        Assert.Equal("4", database.Text("SELECT count(meta) FROM notes"));
    }

    /// <summary>
    /// A statement that Npgsql prepared on a connection and the server no longer holds, as a batch that the server ended
    /// midway can leave it: the work runs again on statements prepared afresh, rather than failing.
    /// </summary>
    [PostgresFact]
    public void AStatementThatTheServerLetGoRunsTheWorkAgain()
    {
        using var database = TestStorage.Open(folder.FullName);
        database.Migrate("trial", [new(1, "CREATE TABLE notes (id INTEGER PRIMARY KEY)")]);
        database.Execute("INSERT INTO notes VALUES (1), (2)");
        var runs = 0;
        var counted = database.Transaction(() =>
        {
            runs++;
            // Prepared at its second run on the transaction's connection.
            for (var i = 0; i < 3; i++)
                database.Text("SELECT count(*) FROM notes WHERE id > ?1", 0);
            if (runs == 1)
                database.Execute("DEALLOCATE ALL");
            return database.Text("SELECT count(*) FROM notes WHERE id > ?1", 0);
        });
        Assert.Equal(("2", 2), (counted, runs));
        Assert.Equal("1", database.Text("SELECT count(*) FROM notes WHERE id > ?1", 1));
    }

    [PostgresFact]
    public void ANullRunsWhateverTheValuesBeforeItAtItsPositionWere()
    {
        using var database = TestStorage.Open(folder.FullName);
        database.Migrate("trial", [new(1, "CREATE TABLE notes (id INTEGER PRIMARY KEY, meta TEXT, weight REAL)")]);
        // A text column that takes a number as well, and a real one that takes a whole number, each then a null.
        object?[][] runs =
        [
            [1L, 7L, 2L],
            [2L, null, null],
            [3L, "seven", 2.5],
            [4L, null, null],
            [5L, 7.5, 3L],
        ];
        foreach (var values in runs)
            database.Execute("INSERT INTO notes VALUES (?1, ?2, ?3)", values);
        Assert.Equal("7|seven|7.5", database.Text("SELECT string_agg(meta, '|' ORDER BY id) FROM notes"));
        // A value that the statement cannot take fails that run alone: the nulls after it run as before.
        Assert.ThrowsAny<Exception>(() => database.Text("SELECT count(*) FROM notes WHERE id = ?1", "one"));
        Assert.Equal("0", database.Text("SELECT count(*) FROM notes WHERE id = ?1", [null]));
        Assert.Equal("1", database.Text("SELECT count(*) FROM notes WHERE id = ?1", 3L));
        Assert.Equal("0", database.Text("SELECT count(*) FROM notes WHERE id = ?1", [null]));
    }

    /// <summary>
    /// A kind that wrote in a burst, its runs meeting one another's changes so that the writer took it whole, is
    /// answered beside the writer again once it only reads, rather than left to the writer for good.
    /// </summary>
    [Fact]
    public async Task AKindThatStopsWritingIsAnsweredBesideTheWriterAgain()
    {
        using var database = new SqliteDatabase(Path.Combine(folder.FullName, "burst.db"));
        database.Migrate(
            "trial",
            [
                new(1, "CREATE TABLE counters (name TEXT PRIMARY KEY, value INTEGER NOT NULL)"),
                new(2, "INSERT INTO counters VALUES ('c', 0)"),
            ]
        );
        var kind = new Writes();
        var writing = true;
        Task<long> Look() =>
            database.TransactionAsync(
                () =>
                {
                    var value = database.All(row => row.GetInt64(0), "SELECT value FROM counters")[0];
                    if (!Volatile.Read(ref writing))
                        return value;
                    // Long enough for the others' writes to come between.
                    Thread.Sleep(1);
                    database.Execute("UPDATE counters SET value = ?1", value + 1);
                    return value;
                },
                kind
            );
        await Task.WhenAll(Enumerable.Range(0, 400).Select(_ => Task.Run(Look)));
        Assert.Equal("400", database.Text("SELECT value FROM counters"));
        Assert.True(kind.RanWhole > 100, $"{kind.RanWhole} of 400 run whole");

        Volatile.Write(ref writing, false);
        var (whole, beside) = (kind.RanWhole, kind.ReadBeside);
        for (var n = 0; n < 64; n++)
            Assert.Equal(400L, await Look());
        Assert.InRange(kind.RanWhole - whole, 0, 12);
        Assert.Equal(64, kind.ReadBeside - beside + kind.RanWhole - whole);
    }

    /// <summary>
    /// Work that marks its caller, with a write whose answer is the same whether its reads see it, and then ends with
    /// reads of rows that other work keeps adding to, leaves those reads to its reader: the writer is given the mark
    /// alone, and keeps it. A write after such reads has the writer run the work whole.
    /// </summary>
    [Fact]
    public async Task TheReadsThatEndWorkAfterAMarkStayOnItsReader()
    {
        using var database = new SqliteDatabase(Path.Combine(folder.FullName, "marks.db"));
        database.Migrate(
            "trial",
            [
                new(1, "CREATE TABLE marks (who TEXT PRIMARY KEY, at INTEGER NOT NULL)"),
                new(2, "CREATE TABLE lines (n INTEGER PRIMARY KEY)"),
            ]
        );
        var (reads, adds) = (new Writes(), new Writes());
        Task<int> Read(int n, bool writeAfter = false) =>
            database.TransactionAsync(
                () =>
                {
                    database.ExecuteUnseen(
                        "INSERT INTO marks VALUES (?1, ?2) ON CONFLICT (who) DO UPDATE SET at = max(at, ?2)",
                        $"reader {n / 2 % 8}",
                        n
                    );
                    var lines = new Reading<long>(row => row.GetInt64(0), "SELECT n FROM lines");
                    database.AllAtOnceLast(lines);
                    if (writeAfter)
                        database.Execute("INSERT INTO lines VALUES (?1)", -n);
                    return lines.Rows.Count;
                },
                reads
            );
        await Task.WhenAll(
            Enumerable
                .Range(1, 600)
                .Select(n =>
                    Task.Run(() =>
                        n % 2 == 0
                            ? Read(n)
                            : database.TransactionAsync(
                                () => database.Execute("INSERT INTO lines VALUES (?1)", n),
                                adds
                            )
                    )
                )
        );

        Assert.Equal("300", database.Text("SELECT count(*) FROM lines"));
        Assert.Equal(
            [592L, 594, 596, 598, 600, 586, 588, 590],
            database.All(row => row.GetInt64(0), "SELECT at FROM marks ORDER BY who")
        );
        Assert.True(reads.RanWhole < 60, $"{reads.RanWhole} of 300 run whole, {reads.KeptAhead} kept ahead");
        var whole = reads.RanWhole;
        Assert.Equal(300, await Read(1001, writeAfter: true));
        Assert.Equal(whole + 1, reads.RanWhole);
        Assert.Equal("1", database.Text("SELECT count(*) FROM lines WHERE n = -1001"));
    }

    [Fact]
    public void WhatPostgresCannotTakeIsRefusedWithTheWayOut() =>
        Assert.Contains(
            "ON CONFLICT (key) DO UPDATE",
            Assert
                .Throws<NotSupportedException>(() => PostgresDialect.Translate("INSERT OR REPLACE INTO t VALUES (?1)"))
                .Message
        );

    public void Dispose()
    {
        folder.Delete(recursive: true);
        TestStorage.Forget(folder.FullName);
    }
}
