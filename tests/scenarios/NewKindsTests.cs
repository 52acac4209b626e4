using Orvelind.Service;
using Orvelind.Tools.Content;

namespace Orvelind.Scenarios;

/// <summary>
/// A fourth league of the collection league's rules, a family of popup offers of their own and a third race of the
/// sprint's rules, added to a copy of the game the way a maintainer adds them: their rows in the game and their
/// content, with no other line of code and no line of the placements, the button areas or the map's buttons. The copy
/// is built, its content passes the lints, and a drive finds the league served, its runnable run at the map's rest and
/// its button on the map, counting a won level and giving its first rank's reward at its end, and the family's offer
/// shown and bought; another finds the race served, its info view and button shown, a win counted and its first gift
/// given; the grants check then holds each against the service's records.
/// </summary>
public sealed class NewKindsTests : IDisposable
{
    private const string Script = "tests/scenarios/new-kinds/petal-league-and-seed-basket.drive";
    private const string RaceScript = "tests/scenarios/new-kinds/dandelion-dash.drive";

    /// <summary>The rows that the copy adds, each its file and the row, which goes last in the file's list
    /// <c>Further</c>, after any row that the game already has there.</summary>
    private static readonly (string File, string Row)[] Rows =
    [
        // The league's row in the game, which the service runs too.
        (
            "src/game/events/leagues/collection/CollectionLeagueKind.cs",
            """new("petal-league", "PetalLeague", Assets: "PetalLeague")"""
        ),
        // The family's row.
        (
            "src/game/monetization/offers/special/SpecialOffersSystemBuilder.cs",
            """new("seed-basket-offer", ["SeedBasketOffers", "ExpiredSeedBasketOffers"], Console: "SeedBasket.", Buttons: true)"""
        ),
        // The race's row: its looks are its own folder, copied from the sprint's.
        (
            "src/game/events/progression/level_rush/LevelRushKind.cs",
            """new("dandelion-dash", "DandelionDash", new RaceNotificationProvider("Time to get going! There are only {0} hours left in the Dandelion Dash!"), typeof(VuvizuSprintConfig), "DandelionDash", typeof(CorvaneModules.VuvizuSprint.Analytics.RaceProgressedEvent))"""
        ),
    ];

    /// <summary>Each other edit of the copy: its file, a line that must stand there, and what it becomes.</summary>
    private static readonly (string File, string Find, string Replace)[] Edits =
    [
        // The league's rivals. Its runnable at the map's rest and its button stand right after the collection league's,
        // and the family's runnables after the popup offers' own, without a line of the placements or the buttons.
        (
            "src/service/defaults/tournament-rivals.json",
            "    \"collection-league\": {\n",
            "    \"petal-league\": { \"bucketSize\": 50, \"piecesPerWin\": [20, 56], \"tierBonus\": 0.18, \"runs\": false, \"idleShare\": 0.025 },\n"
                + "    \"collection-league\": {\n"
        ),
    ];

    /// <summary>The test projects that hold tests of the trait <c>Reads=Rows</c>: they read the kinds' rows rather than
    /// a list of their own, so that a new row breaks none.</summary>
    private static readonly string[] RowsTests = ["tests/tools", "tests/scenarios"];

    private readonly string copy = Path.Combine(Path.GetTempPath(), $"orvelind-new-kinds-{Guid.NewGuid():N}");

    [Fact]
    public async Task ALeagueAnOfferFamilyAndARaceAddedByTheirRowsArePlayedAndChecked()
    {
        using var place = await Turns.Take(2);
        Copy(ContentOptions.Repository.Root, copy);
        foreach (var (file, row) in Rows)
        {
            var path = Path.Combine(copy, file);
            File.WriteAllText(path, WithRow(File.ReadAllText(path), row, file));
        }
        foreach (var (file, find, replace) in Edits)
        {
            var path = Path.Combine(copy, file);
            var text = File.ReadAllText(path);
            Assert.True(text.Contains(find, StringComparison.Ordinal), $"{file} no longer holds: {find}");
            File.WriteAllText(path, text.Replace(find, replace, StringComparison.Ordinal));
        }
        Looks(copy);
        RaceLooks(copy);

        (await Run("dotnet", "build", "tools", "-c", "Debug", "-v", "quiet", "-clp:NoSummary")).AssertSuccess();
        // The lints find nothing missing of either: their runnables, button, texts, rivals and rank rewards.
        (await Tools("content")).AssertSuccess();
        // The tests that read the rows pass with the new rows among them.
        foreach (var project in RowsTests)
            (
                await Run("dotnet", "test", project, "-c", "Debug", "-v", "quiet", "--filter", "Reads=Rows")
            ).AssertSuccess();
        var profile = Path.Combine(copy, "profile");
        (await Tools("drive", Script, "--cold-start", "--profile", profile)).AssertSuccess();

        using (var database = new SqliteDatabase(Path.Combine(profile, "service", "service.db")))
        {
            // The service ranked the won level's cookies in the league's own bucket and presented its end.
            Assert.Equal(
                "1",
                database.Text(
                    "SELECT count(*) FROM tournament_entries e JOIN tournament_buckets b ON b.id = e.bucket WHERE b.kind = 'petal-league' AND e.score > 0 AND e.presented = 1"
                )
            );
            // The offer bought was the family's, from the service's calendar.
            Assert.Equal(
                "1",
                database.Text(
                    "SELECT count(*) FROM collected WHERE kind = 'event' AND json_extract(document, '$.eventName') = 'specialOfferBuyPurchased' AND json_extract(document, '$.s_param2') = 'seed-basket-offer'"
                )
            );
        }

        var grants = await Tools("service", "--data", Path.Combine(profile, "service"), "grants");
        grants.AssertSuccess();
        Assert.Contains("petal-league rewards: 1 given, 1 presented by the service", grants.Output);
        Assert.Contains("purchases: 1", grants.Output);

        // The race, on a profile of its own: served, told of, its button and meter shown, a win counted and its first
        // gift given, and the grants check holds its gift against its reports.
        var raceProfile = Path.Combine(copy, "race-profile");
        (await Tools("drive", RaceScript, "--cold-start", "--profile", raceProfile)).AssertSuccess();
        var raceGrants = await Tools("service", "--data", Path.Combine(raceProfile, "service"), "grants");
        raceGrants.AssertSuccess();
        Assert.Contains("dandelion-dash rewards: 1 given, 1 reached by the game", raceGrants.Output);
    }

    /// <summary>The text with the row last in its list <c>Further</c>, whether the list is empty or holds rows.</summary>
    private static string WithRow(string text, string row, string file)
    {
        var further = text.IndexOf("Further =", StringComparison.Ordinal);
        Assert.True(further >= 0, $"{file} no longer holds a list Further");
        var end = text.IndexOf("];", further, StringComparison.Ordinal);
        var rows = text[(text.IndexOf('[', further) + 1)..end].TrimEnd();
        var separator = rows.Length == 0 || rows.EndsWith(',') ? "" : ", ";
        return text[..end] + separator + row + "," + text[end..];
    }

    /// <summary>
    /// The race's looks of its own: the sprint's templates in a folder named as its row's <c>Assets</c>, each named after
    /// that folder, in its own words, with its section's defaults beside them, with the components that the races share naming it where the sprint's own stood.
    /// </summary>
    private static void RaceLooks(string root)
    {
        var from = Path.Combine(root, "content/events/progression/level_rush/VuvizuSprint");
        var to = Path.Combine(root, "content/events/progression/level_rush/DandelionDash");
        Directory.CreateDirectory(to);
        // Its section's defaults, the sprint's to begin with, which the race then reads apart from the sprint's.
        File.Copy(
            Path.Combine(root, "content/events/progression/level_rush/VuvizuSprintConfig.config.yaml"),
            Path.Combine(to, "DandelionDashConfig.config.yaml")
        );
        foreach (var file in Directory.EnumerateFiles(from, "*.yaml"))
        {
            var text = File.ReadAllText(file)
                .Replace(
                    "VuvizuSprintProgressDisplay:",
                    "RaceProgressDisplay: {race: DandelionDash}",
                    StringComparison.Ordinal
                )
                .Replace("VuvizuSprintTimeLabel: {", "RaceTimeLabel: {race: DandelionDash, ", StringComparison.Ordinal)
                .Replace(
                    "VuvizuSprintActiveInstantiator: {",
                    "RaceActiveInstantiator: {race: DandelionDash, ",
                    StringComparison.Ordinal
                )
                .Replace("VuvizuSprint", "DandelionDash", StringComparison.Ordinal)
                .Replace("Bumblebee Sprint", "Dandelion Dash", StringComparison.Ordinal)
                .Replace("A quick race!", "Race the dandelion seeds!", StringComparison.Ordinal);
            File.WriteAllText(
                Path.Combine(
                    to,
                    Path.GetFileName(file).Replace("VuvizuSprint", "DandelionDash", StringComparison.Ordinal)
                ),
                text
            );
        }
    }

    /// <summary>The league's looks of its own: the collection league's templates in a folder named as its row's
    /// <c>Assets</c>, each named after that folder, under the league's own title and button.</summary>
    private static void Looks(string root)
    {
        var from = Path.Combine(root, "content/events/leagues/collection/CollectionLeague");
        var to = Path.Combine(root, "content/events/leagues/petal/PetalLeague");
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*.yaml"))
        {
            var text = File.ReadAllText(file)
                .Replace("extends: CollectionLeague/", "extends: PetalLeague/", StringComparison.Ordinal)
                .Replace("{Id: CollectionLeague}", "{Id: PetalLeague}", StringComparison.Ordinal)
                .Replace("Collection League", "Petal League", StringComparison.Ordinal);
            var name = Path.GetFileName(file);
            if (name.StartsWith("CollectionLeague", StringComparison.Ordinal))
                name = "PetalLeague" + name["CollectionLeague".Length..];
            File.WriteAllText(Path.Combine(to, name), text);
        }
    }

    public void Dispose()
    {
        if (Directory.Exists(copy))
            Directory.Delete(copy, recursive: true);
    }

    /// <summary>The project's files, its tests among them, without its builds.</summary>
    private static void Copy(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(from, file).Replace('\\', '/');
            if (
                relative.StartsWith("artifacts/", StringComparison.Ordinal)
                || relative.StartsWith(".git", StringComparison.Ordinal)
                    && !relative.StartsWith(".gitignore", StringComparison.Ordinal)
                || relative.Contains("/bin/", StringComparison.Ordinal)
                || relative.Contains("/obj/", StringComparison.Ordinal)
            )
                continue;
            var target = Path.Combine(to, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    private Task<Outcome> Tools(params string[] arguments) =>
        Run([
            "dotnet",
            Path.Combine(copy, "artifacts", "bin", "Orvelind.Tools", "debug", "Orvelind.Tools.dll"),
            .. arguments,
        ]);

    private async Task<Outcome> Run(params string[] command)
    {
        using var process = new ChildProcess(command[0], command[1..], folder: copy);
        return await process.Finish(minutes: 10);
    }
}
