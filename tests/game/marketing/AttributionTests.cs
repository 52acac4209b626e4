/*
 * Checks which milestone events leave the game for given levels, chapters and install ages. The
 * definitions and the progression logger report to RecordedExternal, which flattens each call to
 * text, so an expectation is one string in sending order. Story events are raised through a
 * runtime proxy that keeps the logger's handlers. The last test looks at the first service's token
 * table and at how an attribution record survives its own text.
 */
using System.Reflection;
using CorvaneModules.AdjustIo;
using CorvaneModules.Analytics;
using CorvaneModules.GameCore.AdjustIoForRureze;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.RurezeStory;
using CorvaneModules.SystemInformation;

namespace Orvelind.Game.Tests.Marketing;

/// <summary>A new player's milestones reach the attribution services as plain, numbered and first-day events, and the first service only those of its table.</summary>
public sealed class AttributionTests
{
    private readonly RecordedExternal external = new();

    /// <summary>
    /// Level 7 on the first day sends three events. At 86400 seconds the day is over and the 24h
    /// event drops out; level 40 still has a numbered event but no first-day one, and 41 is left
    /// with the plain event.
    /// </summary>
    [Theory]
    [InlineData(7, 100, "level_completed=7 level_completed_7 level_completed_24h_7")]
    [InlineData(7, 86400, "level_completed=7 level_completed_7")]
    [InlineData(40, 100, "level_completed=40 level_completed_40")]
    [InlineData(41, 100, "level_completed=41")]
    public void LevelsSendTheirMilestones(int level, int secondsSinceInstall, string expected)
    {
        foreach (var definition in Definitions(secondsSinceInstall))
            definition.TrackLevelCompleted(level);
        Assert.Equal(expected, string.Join(" ", external.Sent));
    }

    /// <summary>
    /// Chapter 1 has no numbered event while 4 has. At 90000 seconds, past the 86400 of a day, the
    /// 24h event is gone, and another storyline sends nothing at all.
    /// </summary>
    [Theory]
    [InlineData("Main", 1, 100, "chapter_completed=1")]
    [InlineData("Main", 4, 100, "chapter_completed=4 chapter_completed_4 chapter_completed_24h_4")]
    [InlineData("Main", 4, 90000, "chapter_completed=4 chapter_completed_4")]
    [InlineData("WinterFair", 4, 100, "")]
    public void ChaptersOfTheMainStorySendTheirs(
        string storyline,
        int chapter,
        int secondsSinceInstall,
        string expected
    )
    {
        var story = DispatchProxy.Create<IStoryEvents, Subscriptions>();
        var flows = DispatchProxy.Create<IPlayFlowEvents, Subscriptions>();
        // The logger subscribes in its constructor, so the result can be discarded: the proxies
        // hold its handlers.
        _ = new ExternalAnalyticsProgressionEventsLogger(story, flows, external, new Installed(secondsSinceInstall));

        ((Subscriptions)(object)story).Raise("ChapterCompleted", storyline, chapter);

        Assert.Equal(expected, string.Join(" ", external.Sent));
    }

    [Fact]
    public void TheFirstServiceIsToldOnlyOfTheEventsInItsTable()
    {
        // An event without an entry gives an empty token, not an exception: level 7 is in the
        // table, level 8 is not.
        var tokens = new AdjustEventTokens(Moravel.AdjustEventConstants.CreateAdjustSettings().EventTokens);
        Assert.Equal(
            ("lvl007", "", "coins1"),
            (
                tokens.GetToken("level_completed", 7),
                tokens.GetToken("level_completed", 8),
                tokens.GetToken("coins_used", 250)
            )
        );
        // A record that the service reported is kept with its text, and read back alike.
        var record = AdjustAttribution.Of("Meadowcast", "spring_garden");
        Assert.Equal(
            ("Meadowcast", "spring_garden"),
            (new AdjustAttribution(record.json).network, new AdjustAttribution(record.json).campaign)
        );
        // Text that cannot be parsed yields a record with empty JSON instead of throwing.
        Assert.Equal("", new AdjustAttribution("not json").json);
    }

    /// <summary>
    /// The order matters, because the expected strings list the events as these definitions send
    /// them: plain, numbered, first-day.
    /// </summary>
    private IProgressionEvents[] Definitions(int secondsSinceInstall) =>
        [
            new ProgressionEventsGeneric(external),
            new ProgressionEventsParameterized(external),
            new ProgressionEventsTimeBased(external, new Installed(secondsSinceInstall)),
        ];

    private sealed class RecordedExternal : IExternalAnalytics
    {
        public List<string> Sent { get; } = [];

        public void RegisterListener(IExternalAnalyticsListener listener) { }

        /// <summary>
        /// A call without a value is recorded as the bare name, which sets "level_completed_7"
        /// apart from "level_completed=7".
        /// </summary>
        public void Track(string eventName, object? value = null) =>
            Sent.Add(value == null ? eventName : $"{eventName}={value}");
    }

    private sealed class Installed(int seconds) : IInstallTime
    {
        public int GetSecondsSinceFirstInstall() => seconds;
    }

    /// <summary>Keeps what subscribes to its events, and raises them on demand; nothing else is answered.</summary>
    public class Subscriptions : DispatchProxy
    {
        private readonly Dictionary<string, Delegate> handlers = [];

        /// <summary>
        /// Fails with a missing key if nothing subscribed to the named event, so a lost
        /// subscription cannot pass unnoticed.
        /// </summary>
        public void Raise(string name, params object[] arguments) => handlers[name].DynamicInvoke(arguments);

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            // A subscription arrives as a call to the accessor, for example add_ChapterCompleted;
            // cutting four characters leaves the event's name as the key. A later subscriber to
            // the same event replaces the earlier one.
            if (targetMethod?.Name.StartsWith("add_", StringComparison.Ordinal) == true)
                handlers[targetMethod.Name[4..]] = (Delegate)args![0]!;
            return null;
        }
    }
}
