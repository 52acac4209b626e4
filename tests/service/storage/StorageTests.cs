/*
 * Checks what becomes of the service's SQLite file: an old one is brought up to the present layout
 * with its rows kept, one from a newer service is refused, and its log stays small under many
 * commits. Each test works on service.db in a temporary folder, written through GameService or
 * through SqliteDatabase alone. The helpers then read the file over connections of their own, so
 * that what is compared is the stored content and not the tested code's account of it. The writer
 * is closed before those reads, which is why the tests put it in a block or dispose of it first.
 */
using Microsoft.Data.Sqlite;

namespace Orvelind.Service.Tests;

public sealed class StorageTests : IDisposable
{
    // The players in unversioned.db, a data folder written by the service as it was before its tables had versions:
    // two users with settings, a profile each for one of them and for a guest, an inbox item, pushes, graph
    // permissions and a request, a backup and collected records.
    private static readonly WireClient.Identity Hazel = new(
        "ff849394e41843adaea134ad7073038c",
        "f35db161690cbd08e6ee2a87",
        "78ad69d4a8b00eae8535b0ddb8958f663007e171"
    );
    private static readonly WireClient.Identity Rowan = new(
        "585e53c02308449395826731c10845bd",
        "3ba27b7b4f02f022d09e32d0",
        "58d1d9fe2efbd0c169890f03a9c27a2a43d106ae"
    );
    private static readonly WireClient.Identity Guest = new("1ba9b27805834a79b935e9436b8bc781", null, "");

    /// <summary>
    /// xUnit makes a new instance for each test it runs, so no two tests share this folder, and
    /// Dispose removes it with the database and its log.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    /// <summary>
    /// Within this class the name hides System.IO.File, which therefore has to be written out in
    /// full where a file is copied.
    /// </summary>
    private string File => Path.Combine(folder.FullName, "service.db");

    [Fact]
    public async Task AFileFromBeforeVersionsKeepsEveryRowAndItsPlayersFindTheirOwn()
    {
        System.IO.File.Copy(Path.Combine(AppContext.BaseDirectory, "storage", "unversioned.db"), File);
        var before = Rows(File);
        // SQLite gives 0 as the user_version of a file on which none was set, which is how a file
        // from before versions is told apart.
        Assert.Equal(0, Layout(File));
        Assert.Equal(12, before.Count);
        // An empty table would compare equal afterwards without proving that rows survive, so the
        // copied file must have rows in all twelve.
        Assert.All(before, table => Assert.NotEmpty(table.Value));

        await using (var service = await GameService.Start(new(folder.FullName)))
        {
            using var hazel = new WireClient(service, Hazel);
            var settings = (await hazel.Call("/game/v1/user-settings/get", asUser: true))["userSettings"]!;
            Assert.Equal((2, 13), ((int)settings["version"]!, (int)settings["privateSettings"]!["level"]!));
            Assert.Equal("Hazel", (string?)(await hazel.Call("/profile/v1/get"))["profile"]!["userName"]);
            Assert.Single((await hazel.Call("/profile/v1/inbox/get"))["profileInbox"]!.AsArray());

            using var rowan = new WireClient(service, Rowan);
            var friends = await rowan.Call("/game/v1/user-settings/get-friends", asUser: true);
            Assert.Equal(31, (int)friends["settings"]![0]!["publicSettings"]!["stars"]!);

            using var guest = new WireClient(service, Guest);
            Assert.Equal("Guest", (string?)(await guest.Call("/profile/v1/get"))["profile"]!["userName"]);
        }

        var after = Rows(File);
        // Goes through the tables that were there before, so a table added by the service does no
        // harm, while one that was dropped or renamed fails at the lookup.
        Assert.All(before, table => Assert.Equal(table.Value, after[table.Key]));
        Assert.Equal(1, Layout(File));
        string[] areas =
        [
            "backups",
            "collector",
            "devices",
            "graph",
            "profiles",
            "push_notifications",
            "social_accounts",
            "user_settings",
            "users",
        ];
        // The first set is the one that must be contained in the second: an area missing from
        // schema_versions fails, an additional one does not.
        Assert.Superset(areas.ToHashSet(), Versions(File).Keys.ToHashSet());
        Assert.All(Versions(File), area => Assert.True(area.Value >= 1, area.Key));
    }

    [Fact]
    public void AMigrationLandsWholeAndOnlyOnce()
    {
        Migration first = new(1, "CREATE TABLE kept (a TEXT); INSERT INTO kept VALUES ('x')");
        Migration broken = new(2, "ALTER TABLE kept ADD COLUMN b TEXT; INSERT INTO nowhere VALUES (1)");
        Migration mended = new(2, "ALTER TABLE kept ADD COLUMN b TEXT; UPDATE kept SET b = 'y'");
        using (var database = new SqliteDatabase(File))
        {
            // A list that begins at version 2 is refused as such. Had its SQL run, the missing
            // table would have raised a SqliteException instead, and Assert.Throws takes the exact
            // type.
            Assert.Throws<InvalidOperationException>(() => database.Migrate("trial", [mended]));
            Assert.Null(database.Text("SELECT name FROM sqlite_master WHERE name = 'kept'"));
            // Step 1 is good and stays. Step 2 adds its column and then fails on a table that does
            // not exist, so the column must be undone with it: the next lines find the row 'x' but
            // no column b.
            Assert.Throws<SqliteException>(() => database.Migrate("trial", [first, broken]));
            Assert.Equal("x", database.Text("SELECT group_concat(a) FROM kept"));
            Assert.Throws<SqliteException>(() => database.Text("SELECT b FROM kept"));
        }
        using (var database = new SqliteDatabase(File))
        {
            // Reopened, the file has step 1 on record, so step 2 alone runs. The second call must
            // run nothing: a repeated step 1 would fail on its CREATE TABLE, a repeated step 2 on
            // the column that is already there.
            database.Migrate("trial", [first, mended]);
            database.Migrate("trial", [first, mended]);
            Assert.Equal("x y", database.Text("SELECT group_concat(a || ' ' || b) FROM kept"));
        }
        Assert.Equal(2, Versions(File)["trial"]);
    }

    /// <summary>
    /// The two places where a newer service shows: the number of the whole file, one above the 1
    /// that this service leaves, and the version of a single area.
    /// </summary>
    [Theory]
    [InlineData("PRAGMA user_version = 2")]
    [InlineData("INSERT OR REPLACE INTO schema_versions VALUES ('users', 99)")]
    public async Task AFileFromANewerServiceIsRefusedAndLeftAsItWas(string newer)
    {
        // One start and stop makes a file of the present layout, with the schema_versions table
        // that the second case writes into.
        await (await GameService.Start(new(folder.FullName))).DisposeAsync();
        Execute(File, newer);
        var before = (Rows(File), Layout(File));

        await Assert.ThrowsAsync<StorageTooNew>(() => GameService.Start(new(folder.FullName)));

        var after = (Rows(File), Layout(File));
        Assert.Equal(before.Item2, after.Item2);
        Assert.Equal(before.Item1, after.Item1);
    }

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>Every table's rows, in the order they were written, as text.</summary>
    private static Dictionary<string, List<string>> Rows(string file)
    {
        using var connection = Open(file);
        var tables = Column(connection, "SELECT name FROM sqlite_master WHERE type = 'table' ORDER BY name");
        return tables.ToDictionary(
            table => table,
            table =>
            {
                using var command = connection.CreateCommand();
                // Ordering by rowid keeps the two readings of a table comparable. It needs tables
                // that have a rowid; one made WITHOUT ROWID would fail here.
                command.CommandText = $"SELECT * FROM \"{table}\" ORDER BY rowid";
                using var reader = command.ExecuteReader();
                List<string> rows = [];
                // Blobs are turned into Base64 because the plain text of a byte array is its type
                // name, which would make any two blobs look equal.
                while (reader.Read())
                    rows.Add(
                        string.Join(
                            " | ",
                            Enumerable
                                .Range(0, reader.FieldCount)
                                .Select(i =>
                                    reader.GetValue(i) is byte[] bytes
                                        ? Convert.ToBase64String(bytes)
                                        : $"{reader.GetValue(i)}"
                                )
                        )
                    );
                return rows;
            }
        );
    }

    /// <summary>
    /// The log's pages go into the file as commits come, so that a writing service's log stays within a few thousand
    /// pages: 6,000 commits of a page and more each, read now and then, where a log left alone would hold every one.
    /// </summary>
    [Fact]
    public void TheLogIsCopiedIntoTheFileAsCommitsComeAndStaysSmall()
    {
        using (var storage = new SqliteDatabase(File))
        {
            storage.Transaction(() => storage.Execute("CREATE TABLE notes (id INTEGER PRIMARY KEY, text TEXT)"));
            var text = new string('n', 3000);
            for (var i = 0; i < 6000; i++)
            {
                storage.Transaction(() => storage.Execute("INSERT INTO notes VALUES (?1, ?2)", i, text));
                // The insert comes before the count and i starts at 0, so at i = 500 there are 501
                // rows.
                if (i % 500 == 0)
                    Assert.Equal(i + 1L, storage.All(row => row.GetInt64(0), "SELECT count(*) FROM notes")[0]);
            }
            // Measured while the database is open, since SQLite removes the log when the last
            // connection closes. The lower bound shows that a log is in use. The upper one is
            // 12,288,000 bytes, about half of what 6,000 commits of a 4,096-byte page each would
            // take.
            Assert.InRange(new FileInfo(File + "-wal").Length, 1, 3000L * 4096);
        }
        using var connection = Open(File);
        Assert.Equal(["6000"], Column(connection, "SELECT count(*) FROM notes"));
    }

    /// <summary>
    /// Reads the one number that SQLite keeps for the whole file, apart from the versions of the
    /// single areas that Versions reads.
    /// </summary>
    private static int Layout(string file)
    {
        using var connection = Open(file);
        return int.Parse(Column(connection, "PRAGMA user_version")[0]);
    }

    /// <summary>
    /// Reads rows such as "trial 2" into a name and a number. The split relies on area names
    /// without spaces, and the table must exist, so this is asked after a migration has run.
    /// </summary>
    private static Dictionary<string, int> Versions(string file)
    {
        using var connection = Open(file);
        return Column(connection, "SELECT area || ' ' || version FROM schema_versions")
            .Select(row => row.Split(' '))
            .ToDictionary(row => row[0], row => int.Parse(row[1]));
    }

    private static void Execute(string file, string sql)
    {
        using var connection = Open(file);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Without pooling, disposing of the connection closes the file at once. A pooled one would
    /// keep it open, which could hold on to the log and get in the way of deleting the folder.
    /// </summary>
    private static SqliteConnection Open(string file)
    {
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString()
        );
        connection.Open();
        return connection;
    }

    private static List<string> Column(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        List<string> values = [];
        while (reader.Read())
            values.Add($"{reader.GetValue(0)}");
        return values;
    }
}
