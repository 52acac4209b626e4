using System.Text.RegularExpressions;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests;

/// <summary>
/// The framework and the features that the game's screens share are what the modules are written against, whatever
/// the boot: the boot hands them what they need, and nothing under them names it.
/// </summary>
public sealed partial class FrameworkShapeTests
{
    private static readonly string Game = Path.Combine(ContentOptions.Repository.Root, "src", "game");

    [Fact]
    public void NothingUnderTheFrameworkOrTheSharedScreenFeaturesNamesTheBoot()
    {
        // The boot's own namespaces: those that its files declare and no file outside it does.
        var declared = Sources("")
            .SelectMany(file =>
                Namespace().Matches(File.ReadAllText(file)).Select(found => (file, found.Groups[1].Value))
            )
            .ToList();
        var boot = Path.Combine(Game, "boot") + Path.DirectorySeparatorChar;
        var outside = declared
            .Where(pair => !pair.file.StartsWith(boot, StringComparison.Ordinal))
            .Select(pair => pair.Value);
        var own = declared
            .Where(pair => pair.file.StartsWith(boot, StringComparison.Ordinal))
            .Select(pair => pair.Value)
            .Except(outside)
            .ToHashSet(StringComparer.Ordinal);
        Assert.Contains("Moravel.Booting", own);

        List<string> faults = [];
        string[] folders = ["framework", "gameui"];
        foreach (var file in folders.SelectMany(Sources))
        {
            var text = File.ReadAllText(file);
            foreach (var name in own)
                if (Regex.IsMatch(text, $@"(?<![\w.]){Regex.Escape(name)}(?![\w])"))
                    faults.Add($"{Path.GetRelativePath(Game, file)} names {name}");
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults.Order()));
        Assert.All(folders, folder => Assert.True(Sources(folder).Length > 50, $"{folder} has hardly any files"));
    }

    private static string[] Sources(string folder) =>
        Directory.GetFiles(Path.Combine(Game, folder), "*.cs", SearchOption.AllDirectories);

    [GeneratedRegex(@"^namespace ([\w.]+)\s*[;{]", RegexOptions.Multiline)]
    private static partial Regex Namespace();
}
