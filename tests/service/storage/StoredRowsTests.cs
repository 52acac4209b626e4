namespace Orvelind.Service.Tests;

/// <summary>What a statement reads comes back as it was stored, whichever storage the tests run on.</summary>
public sealed class StoredRowsTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    [Fact]
    public void TextsNumbersAndNullsComeBackAsStoredAloneAndReadTogether()
    {
        using var database = TestStorage.Open(folder.FullName);
        database.Migrate(
            "trial",
            [
                new(
                    1,
                    "CREATE TABLE cells (n INTEGER PRIMARY KEY, text TEXT, small INTEGER, flag INTEGER NOT NULL, other TEXT)"
                ),
            ]
        );
        // Texts longer than any buffer kept for them, beyond the basic plane, empty and absent; long ones again on
        // other rows, and others of the same length that differ, as a document joined to each of its player's lines.
        var document = """{"userName":"Zoë \"Ö\" 🦊","avatar":{"type":"game","value":"owl"},"n":12345}""";
        var other = document.Replace("owl", "elk");
        var rows = new (string? Text, long? Small, bool Flag, string? Other)[]
        {
            (document, 1, true, "a"),
            (other, null, false, document),
            (document, long.MaxValue, true, null),
            ("", long.MinValue, false, ""),
            (null, 0, true, new string('é', 5000) + "🦊"),
            (new string('x', 70_000), -1, false, other),
            (document, 42, true, document),
            // A character of two halves across the end of the first buffer.
            (new string('x', 1023) + "🦊 end", 7, true, new string('y', 2047) + "🦊"),
        };
        for (var i = 0; i < rows.Length; i++)
            database.Execute(
                "INSERT INTO cells VALUES (?1, ?2, ?3, ?4, ?5)",
                i,
                rows[i].Text,
                rows[i].Small,
                rows[i].Flag ? 1 : 0,
                rows[i].Other
            );

        static (string?, long?, bool, string?) Read(System.Data.Common.DbDataReader row) =>
            (
                row.IsDBNull(0) ? null : row.GetString(0),
                row.IsDBNull(1) ? null : row.GetInt64(1),
                row.GetInt64(2) != 0,
                row.IsDBNull(3) ? null : row.GetString(3)
            );
        const string All = "SELECT text, small, flag, other FROM cells ORDER BY n";
        Assert.Equal(rows, database.All(Read, All));
        var together = new Reading<(string?, long?, bool, string?)>(Read, All);
        var count = new Reading<long>(row => row.GetInt64(0), "SELECT count(*) FROM cells WHERE flag = ?1", 1);
        database.Transaction(() =>
        {
            database.AllAtOnce(together, count);
            return 0;
        });
        Assert.Equal(rows, together.Rows);
        Assert.Equal([5L], count.Rows);
    }

    public void Dispose()
    {
        folder.Delete(recursive: true);
        TestStorage.Forget(folder.FullName);
    }
}
