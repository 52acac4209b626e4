/*
 * Holds the service's level-goals.json and team-talk.json against the game's own level files, so
 * that teammates' tips fit the goals of the level asked about. The levels are read from the
 * working tree and the two JSON files from the build output. Both sides are reduced to the names
 * of the pieces in their order, compared level by level, and then each piece is looked up among
 * those that have a tip.
 */
using System.Text.RegularExpressions;

namespace Orvelind.Service.Tests;

/// <summary>The service's list of what each main level's goals ask for, by which teammates give tips, against the levels.</summary>
public sealed partial class LevelGoalsTests
{
    [Fact]
    public void TheServiceKnowsTheGoalsOfEveryMainLevelAndHasATipForEach()
    {
        var root = Root();
        // The order of Main.txt gives the levels their numbers, so it must be kept; blank lines
        // and those starting with # are no levels and do not count.
        var levels = File.ReadLines(Path.Combine(root, "content", "levels", "Levels", "Main.txt"))
            .Select(line => line.Trim())
            .Where(line => line.Length > 0 && !line.StartsWith('#'))
            .Select(name =>
                (
                    Name: name,
                    Pieces: Pieces(
                        File.ReadAllText(
                            Path.Combine(root, "content", "levels", "Levels", "Main", $"{name}.level.yaml")
                        )
                    )
                )
            )
            .ToList();
        var served = Served("level-goals.json")["main"]!
            .AsArray()
            .Select(level => string.Join(" ", level!.AsArray().Select(piece => (string)piece!)))
            .ToList();
        // Runs to the end of the longer list, so that a level missing on either side fails with
        // its number. The bounds are tested before the lists are indexed, in the message too,
        // because that is built even when the check passes.
        for (var i = 0; i < Math.Max(levels.Count, served.Count); i++)
            Assert.True(
                i < levels.Count && i < served.Count && served[i] == string.Join(" ", levels[i].Pieces),
                $"Level {i + 1} ({(i < levels.Count ? levels[i].Name : "none")}) asks for "
                    + $"'{(i < levels.Count ? string.Join(" ", levels[i].Pieces) : "")}', level-goals.json says "
                    + $"'{(i < served.Count ? served[i] : "")}'"
            );
        // A goal entry without pieces adds nothing to the set.
        var tipped = Served("team-talk.json")["goals"]!
            .AsArray()
            .SelectMany(goal => goal!["pieces"]?.AsArray() ?? [])
            .Select(piece => (string)piece!)
            .ToHashSet();
        Assert.Empty(levels.SelectMany(level => level.Pieces).Distinct().Where(piece => !tipped.Contains(piece)));
    }

    /// <summary>The pieces that a level's goals name, once each in their order: "Cookie Red" is a cookie's.</summary>
    private static List<string> Pieces(string level) =>
        [
            .. Goals()
                .Match(level)
                .Groups[1]
                .Value.Split(',')
                .Select(goal => goal.Split(':')[0].Trim().Split(' ')[0])
                .Distinct(),
        ];

    private static JsonObject Served(string name) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "service", name)))!.AsObject();

    /// <summary>The working tree that the tests were built from.</summary>
    private static string Root()
    {
        // Climbs from the build output until a folder holds Main.txt, so the tests have to be
        // built somewhere beneath the working tree.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "content", "levels", "Levels", "Main.txt")))
                return folder.FullName;
        throw new DirectoryNotFoundException("No content folder above the tests.");
    }

    /// <summary>
    /// Takes what stands between the braces of a goals entry written on one line. For "goals:
    /// {Cookie Red: 10, Crate: 3}" that is "Cookie Red: 10, Crate: 3", from which Pieces makes
    /// Cookie and Crate.
    /// </summary>
    [GeneratedRegex(@"^goals:\s*\{(.*)\}\s*$", RegexOptions.Multiline)]
    private static partial Regex Goals();
}
