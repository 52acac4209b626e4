using Microsoft.Data.Sqlite;
using Orvelind.Tools.Content;

namespace Orvelind.Scenarios;

/// <summary>
/// A player's save from an earlier build opens in this one: each folder under fixtures/profiles is a profile that such
/// a build wrote while it was played, and the script of its name under old-saves starts this game on a copy of it,
/// finds what it held and plays on. The built-in service's database is kept as the text of its statements, so the
/// copy's database is made from them before the start.
/// </summary>
public sealed class OldSaveTests
{
    private const string DatabaseText = "service.sql";
    private const string Database = "service.db";

    private static readonly string Scenarios = Path.Combine(ContentOptions.Repository.Root, "tests", "scenarios");
    private static readonly string Profiles = Path.Combine(Scenarios, "fixtures", "profiles");

    public static TheoryData<string> Saves =>
        [.. Directory.GetDirectories(Profiles).Select(folder => new DirectoryInfo(folder).Name).Order()];

    // A moment of their own rather than the machine's: the team's invented members ask for help by the hour, and a
    // request that a script does not expect puts the chat's help tip before what it waits for.
    private const string PlayedAt = "2027-01-02T20:00Z";

    [Theory]
    [MemberData(nameof(Saves))]
    public async Task AnOldSaveReachesTheGardenWithWhatItHeld(string save)
    {
        var script = Path.Combine(Scenarios, "old-saves", save + ".drive");
        Assert.True(File.Exists(script), $"The save {save} has no script old-saves/{save}.drive.");
        await Play(save, script, "old-save-");
    }

    // The same save on a service that kept nothing of it, as after its database was reset: the game registers again
    // and the live world comes back.
    [Fact]
    public Task ASaveWhoseServiceLostItsDataRegistersAgain() =>
        Play(
            "2027-01-01",
            Path.Combine(Scenarios, "service-lost", "2027-01-01.drive"),
            "service-lost-",
            withService: false
        );

    // The same save started twice: the second start's first request, the team's, is taken at its first sending.
    [Fact]
    public Task TheNextStartsFirstTeamRequestPassesWithTheNonceKept() =>
        Play(
            "2027-01-01",
            Path.Combine(Scenarios, "second-start", "2027-01-01.drive"),
            "second-start-",
            checkLog: log =>
            {
                Assert.Contains("Starting request for '/team/v1/get'", log);
                Assert.DoesNotContain("AuthenticationFailedInvalidNonce", log);
                Assert.DoesNotContain("Retrying request", log);
            }
        );

    /// <summary>
    /// Plays a script on a copy of a kept save, with its service's data or without it, and hands the game's log to a
    /// check once the script passed.
    /// </summary>
    private static async Task Play(
        string save,
        string script,
        string folderPrefix,
        bool withService = true,
        Action<string>? checkLog = null
    )
    {
        var profile = Directory.CreateTempSubdirectory(folderPrefix);
        try
        {
            CopyProfile(Path.Combine(Profiles, save), profile.FullName, withService);
            using var place = await Turns.Take();
            using var driver = ChildProcess.Tools([
                "drive",
                script,
                "--cold-start",
                "--profile",
                profile.FullName,
                "--start",
                PlayedAt,
            ]);
            (await driver.Finish(10)).AssertSuccess();
            checkLog?.Invoke(await File.ReadAllTextAsync(Path.Combine(profile.FullName, "game.log")));
        }
        finally
        {
            profile.Delete(recursive: true);
        }
    }

    private static void CopyProfile(string from, string to, bool withService = true)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            if (Path.GetFileName(file) == DatabaseText)
            {
                if (withService)
                    Restore(file, Path.Combine(Path.GetDirectoryName(target)!, Database));
            }
            else
                File.Copy(file, target);
        }
    }

    private static void Restore(string statements, string database)
    {
        using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = File.ReadAllText(statements);
        command.ExecuteNonQuery();
    }
}
