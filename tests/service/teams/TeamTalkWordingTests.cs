using System.Text.RegularExpressions;

namespace Orvelind.Service.Tests;

/// <summary>How the shipped talk addresses the player by name, read from the file alone.</summary>
public sealed partial class TeamTalkWordingTests
{
    private static readonly JsonObject Talk = JsonNode
        .Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "service", "team-talk.json")))!
        .AsObject();

    // "Anytime Yarrow :)" reads as one word too many, and "we'll send you some Yarrow" as lives named after the
    // player: a name that is spoken to stands apart, between commas or the line's ends, except straight after a
    // greeting, where "Hi Yarrow!" is how people write.
    [Fact]
    public void TheNameIsSetApartWhereverALineSpeaksToThePlayer()
    {
        var lines = Strings(Talk).Where(line => line.Contains("{0}", StringComparison.Ordinal)).ToList();
        Assert.True(lines.Count > 40, $"only {lines.Count} lines name the player");
        var wrong = lines.Where(line => !Addressed(line)).ToList();
        Assert.True(wrong.Count == 0, "Lines that run the name into the sentence:\n" + string.Join("\n", wrong));
    }

    [Theory]
    [InlineData("Anytime, {0} :)", true)]
    [InlineData("{0}, welcome! We're a friendly bunch", true)]
    [InlineData("Hi {0}, welcome to the team :)", true)]
    [InlineData("Is it level {current}, {0}? Tell me its goals", true)]
    [InlineData("Anytime {0} :)", false)]
    [InlineData("Tap Request and we'll send you some {0}", false)]
    [InlineData("Use the Request button {0}, whoever is on sends one", false)]
    [InlineData("{0} welcome!", false)]
    public void TheRuleTellsAnAddressFromANameRunIn(string line, bool addressed) =>
        Assert.Equal(addressed, Addressed(line));

    private static IEnumerable<string> Strings(JsonNode? node) =>
        node switch
        {
            JsonObject table => table.SelectMany(pair => Strings(pair.Value)),
            JsonArray list => list.SelectMany(Strings),
            JsonValue value when value.TryGetValue<string>(out var text) => [text],
            _ => [],
        };

    // Each {0} comes first, after a comma or straight after a greeting word, and is followed by a comma, a mark that
    // ends a sentence, a smile or the end of the line.
    private static bool Addressed(string line)
    {
        for (
            var at = line.IndexOf("{0}", StringComparison.Ordinal);
            at >= 0;
            at = line.IndexOf("{0}", at + 3, StringComparison.Ordinal)
        )
        {
            var before = line[..at];
            var after = line[(at + 3)..];
            if (!(before.Length == 0 || before.EndsWith(", ", StringComparison.Ordinal) || Greeting().IsMatch(before)))
                return false;
            if (
                !(
                    after.Length == 0
                    || ",!?.:".Contains(after[0], StringComparison.Ordinal)
                    || after.StartsWith(" :)", StringComparison.Ordinal)
                )
            )
                return false;
        }
        return true;
    }

    [GeneratedRegex(@"\b(?:Hi|Hey|Hello|Hiya|Welcome|Sorry) $")]
    private static partial Regex Greeting();
}
