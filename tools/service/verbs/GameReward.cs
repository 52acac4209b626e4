using System.Text.Json.Nodes;
using CorvaneModules.Analytics;
using CorvaneModules.Gacha;
using CorvaneModules.LevelRush.Analytics;
using CorvaneModules.PuzzleGames.LevelRush;
using CorvaneModules.VuvizuSprint.Analytics;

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
/// <param name="Once">The owing reports that still owe, where a later start's claim of the same thing tells that a kill
/// undid an earlier one; none when each report owes.</param>
public sealed record GameReward(
    string What,
    string How,
    string[] Owing,
    Func<IReadOnlyList<JsonObject>, int> Owed,
    Func<JsonObject, string, string?> Given,
    Func<IEnumerable<JsonObject>, List<JsonObject>>? Once = null
)
{
    private const string Cards = "cards";

    /// <summary>The reports of a hand-out that are not a report of items received: a pull's cards.</summary>
    public static readonly string[] HandOuts =
    [
        NameOf(typeof(CardAddedToInventoryEvent)),
        NameOf(typeof(CardConvertedToDuplicateTokensEvent)),
    ];

    private static readonly Type[] GachaClaims = [typeof(SetRewardClaimedEvent), typeof(CompletionRewardClaimedEvent)];

    /// <summary>Every kind: the races (level rush, the sprint and the further ones), the lucky tree's pulls and its set and
    /// completion rewards.</summary>
    public static readonly GameReward[] All =
    [
        // Every race's gifts, from its row.
        .. LevelRushKind.All.Where(race => race.Tiers is not null).Select(Tiers),
        // A pull's cards are handed out together, each new one added and each one held already turned into tokens.
        new(
            "lucky tree pulls",
            "pulled",
            [NameOf(typeof(GachaPulledEvent))],
            pulls => pulls.Count,
            (report, _) => HandOuts.Contains(Text(report, "eventName")) ? Cards : null
        ),
        // The sets claimed together, as the tree's end claims every one left, come in one hand-out of their sum; a
        // claim made again after a kill undid it is owed once.
        new(
            "lucky tree set and completion rewards",
            "claimed",
            [NameOf(typeof(SetRewardClaimedEvent)), NameOf(typeof(CompletionRewardClaimedEvent))],
            GrantAudit.Moments,
            (_, source) => source == GachaSystemGameItemsHandler.ClaimCompletionTag ? source : null,
            claims => GrantAudit.EachClaimOnce(claims, GachaClaims)
        ),
    ];

    /// <summary>
    /// A race, whose wins climb to rewards in order: each instance owes as many as the highest tier that a win of it
    /// reported, and its gifts go in under its tag. The reports of a further race name it, as the further races share
    /// one report.
    /// </summary>
    public static GameReward Tiers(LevelRushKind race)
    {
        var progressed = race.Tiers ?? throw new ArgumentException($"The race {race.Type} has no tiers.", nameof(race));
        var fields = EventDefinition
            .Of(progressed)
            .EventParams.ToDictionary(field => field.MemberName, field => field.ParamName);
        var instanceId = fields[nameof(LevelRushProgressedBaseEvent.FeatureInstanceID)];
        var tier = fields[nameof(LevelRushProgressedBaseEvent.TierReached)];
        Func<JsonObject, bool> ours = fields.TryGetValue(nameof(RaceProgressedEvent.Race), out var named)
            ? win => Text(win, named) == race.Name
            : _ => true;
        return new(
            WhatOf(race),
            "reached",
            [NameOf(progressed)],
            wins =>
                wins.Where(ours)
                    .GroupBy(win => (Text(win, "userId"), Text(win, instanceId)))
                    .Sum(instance => instance.Max(win => (int)Number(win, tier))),
            (_, source) => source == race.RewardTag ? source : null
        );
    }

    /// <summary>How a race's line names its gifts.</summary>
    public static string WhatOf(LevelRushKind race) => $"{race.Called ?? race.Type} rewards";

    private static string NameOf(Type report) => EventDefinition.Of(report).EventAttribute.EventName;

    private static string Text(JsonObject report, string key) =>
        report[key] is JsonValue value && value.TryGetValue(out string? text) ? text : "";

    private static double Number(JsonObject report, string key) =>
        report[key] is JsonValue value && value.TryGetValue(out double number) ? number : 0;
}
