/*
 * Reads the C# source under the tests folder as text, so a test project is checked without being
 * referenced or loaded here. Each line is matched alone against PublicMethod, and a name that
 * IsPascalCase rejects is listed with its path and line number. The theory tries IsPascalCase
 * itself on fixed names.
 */
using System.Text.RegularExpressions;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests;

/// <summary>Every test of every test project is named in one style, a sentence in PascalCase without underscores.</summary>
public sealed partial class TestNamingTests
{
    [Fact]
    public void EveryTestIsNamedInPascalCase()
    {
        var tests = Path.Combine(ContentOptions.Repository.Root, "tests");
        var faults = Directory
            .EnumerateFiles(tests, "*.cs", SearchOption.AllDirectories)
            .SelectMany(file =>
                File.ReadLines(file)
                    .Select((line, index) => (Line: index + 1, Match: PublicMethod().Match(line)))
                    .Where(found => found.Match.Success && !IsPascalCase(found.Match.Groups["name"].Value))
                    .Select(found => $"{Path.GetRelativePath(tests, file)}:{found.Line}: {found.Match.Groups["name"]}")
            )
            .ToList();

        Assert.True(
            faults.Count == 0,
            "Name these tests in PascalCase, as the others are:"
                + Environment.NewLine
                + string.Join(Environment.NewLine, faults)
        );
    }

    [Theory]
    [InlineData("ATapOpensTheShop", true)]
    [InlineData("A_tap_opens_the_shop", false)]
    [InlineData("aTapOpensTheShop", false)]
    [InlineData("ATapOpens_TheShop", false)]
    public void APascalCaseNameStartsWithACapitalAndHasNoUnderscore(string name, bool pascal) =>
        Assert.Equal(pascal, IsPascalCase(name));

    /// <summary>
    /// The name must not be empty, which the pattern's \w+ ensures. A leading digit or underscore
    /// fails, since neither is an upper-case letter; ATapOpens_TheShop passes the first check and
    /// fails the second.
    /// </summary>
    private static bool IsPascalCase(string name) => char.IsUpper(name[0]) && !name.Contains('_');

    // A test is a public method that returns nothing or a task.
    [GeneratedRegex(@"^\s*public\s+(?:async\s+)?(?:void|Task|ValueTask)\s+(?<name>\w+)\s*\(")]
    private static partial Regex PublicMethod();
}
