using System.Text.Json.Nodes;
using CorvaneModules.Analytics;
using CorvaneModules.Gacha;
using CorvaneModules.PuzzleGames.LevelRush;
using CorvaneModules.PuzzleGames.VuvizuSprint;

namespace Orvelind.Tools.Service;

/// <summary>
/// A reward that the game alone keeps, of which the service holds no record of its own: what the game reported reaching
/// or claiming is what it owes, and the reports of what it then put in are what it gave. One row a kind.
/// </summary>
/// <param name="What">The kind, as its line names it.</param>
/// <param name="How">What the game's reports did to owe it, as in "reached by the game".</param>
/// <param name="Owing">The names of the reports that owe it.</param>
/// <param name="Owed">How many the owing reports owe, over every player of the service.</param>
/// <param name="Given">The source that a report of a grant of the kind is counted under, or null for another's.</param>
public sealed record GameReward(
    string What,
    string How,
    string[] Owing,
    Func<IReadOnlyList<JsonObject>, int> Owed,
    Func<JsonObject, string, string?> Given
)
{
    private const string Cards = "cards";

    /// <summary>The reports of a hand-out that are not a report of items received: a pull's cards.</summary>
    public static readonly string[] HandOuts =
    [
        NameOf(typeof(CardAddedToInventoryEvent)),
        NameOf(typeof(CardConvertedToDuplicateTokensEvent)),
    ];

    /// <summary>Every kind: the level rush and the sprint, the lucky tree's pulls and its set and completion rewards.</summary>
    public static readonly GameReward[] All =
    [
        Tiers(
            "level rush rewards",
            typeof(CorvaneModules.LevelRush.Analytics.LevelRushProgressedEvent),
            LevelRushCommonSystemBuilder.AnalyticsTag
        ),
        Tiers(
            "sprint rewards",
            typeof(CorvaneModules.VuvizuSprint.Analytics.VuvizuSprintProgressedEvent),
            VuvizuSprintSystemBuilder.AnalyticsTag
        ),
        // A pull's cards are handed out together, each new one added and each one held already turned into tokens.
        new(
            "lucky tree pulls",
            "pulled",
            [NameOf(typeof(GachaPulledEvent))],
            pulls => pulls.Count,
            (report, _) => HandOuts.Contains(Text(report, "eventName")) ? Cards : null
        ),
        // The sets claimed together, as the tree's end claims every one left, come in one hand-out of their sum.
        new(
            "lucky tree set and completion rewards",
            "claimed",
            [NameOf(typeof(SetRewardClaimedEvent)), NameOf(typeof(CompletionRewardClaimedEvent))],
            claims => GrantAudit.Moments(claims),
            (_, source) => source == GachaSystemGameItemsHandler.ClaimCompletionTag ? source : null
        ),
    ];

    /// <summary>
    /// An event whose wins climb to rewards in order: each instance owes as many as the highest tier that a win of it
    /// reported, and its gifts go in under its tag.
    /// </summary>
    private static GameReward Tiers(string what, Type progressed, string tag)
    {
        var fields = EventDefinition
            .Of(progressed)
            .EventParams.ToDictionary(field => field.MemberName, field => field.ParamName);
        return new(
            what,
            "reached",
            [NameOf(progressed)],
            wins =>
                wins.GroupBy(win =>
                        (
                            Text(win, "userId"),
                            Text(
                                win,
                                fields[
                                    nameof(
                                        CorvaneModules
                                            .LevelRush
                                            .Analytics
                                            .LevelRushProgressedBaseEvent
                                            .FeatureInstanceID
                                    )
                                ]
                            )
                        )
                    )
                    .Sum(instance =>
                        instance.Max(win =>
                            (int)Number(
                                win,
                                fields[
                                    nameof(CorvaneModules.LevelRush.Analytics.LevelRushProgressedBaseEvent.TierReached)
                                ]
                            )
                        )
                    ),
            (_, source) => source == tag ? source : null
        );
    }

    private static string NameOf(Type report) => EventDefinition.Of(report).EventAttribute.EventName;

    private static string Text(JsonObject report, string key) =>
        report[key] is JsonValue value && value.TryGetValue(out string? text) ? text : "";

    private static double Number(JsonObject report, string key) =>
        report[key] is JsonValue value && value.TryGetValue(out double number) ? number : 0;
}
