/*
 * Lays down a schedule of four events and three sections, and expects a finding for each event
 * that would not run and none for the rest.
 */
using Orvelind.Tools.Tests.Content;

namespace Orvelind.Tools.Tests.Lint;

/// <summary>Every event of the default schedule, and the daily gift, is on in the configuration that the game ships.</summary>
public sealed class ScheduledEventsLintTests : IDisposable
{
    private const string Schedule = "src/service/defaults/features.json";

    private readonly ContentRig content = new();

    public void Dispose() => content.Dispose();

    /// <summary>
    /// The level rush is on and passes, and the story release passes with no section laid down for
    /// it. The daily gift is in no schedule here, yet its section is checked too.
    /// </summary>
    [Fact]
    public void AScheduledEventWhoseSectionIsOffOrUnknownIsReported()
    {
        var root = content.Options.Root;
        Directory.CreateDirectory(Path.Combine(root, "src/service/defaults"));
        File.WriteAllText(
            Path.Combine(root, Schedule),
            """
            {"features": [
              {"id": "streak", "type": "hot-streak"},
              {"id": "rush", "type": "level-rush"},
              {"id": "story", "type": "rureze-release"},
              {"id": "mystery", "type": "mystery-event"}
            ]}
            """
        );
        var findings = content
            .With("events/HotStreakConfig.config.yaml", "# Off for a while.\nEnabled: false\nLevelRequiredLocal: 3")
            .With("events/LevelRushConfig.config.yaml", "Enabled: true")
            .With("events/DailyRewardConfig.config.yaml", "LevelRequired: 3")
            .Findings();
        // A section that is switched off is reported at its Enabled line, here 2 because a comment
        // comes first. One that lacks the key has no such line and is reported at 1. The unknown
        // type is reported in the schedule, at its own line.
        Assert.Equal(
            [
                "content/events/DailyRewardConfig.config.yaml:1: 'DailyRewardConfig' runs by default and needs 'Enabled: true'",
                "content/events/HotStreakConfig.config.yaml:2: 'HotStreakConfig' runs by default: off, a player would never meet it",
                $"{Schedule}:5: no section is known to switch 'mystery-event' on; give it a row in FeatureKind",
            ],
            findings.Order(StringComparer.Ordinal)
        );
    }
}
