/*
 * Holds a level help request read from its record, for LevelHelpRequestChatMessage to answer from.
 */
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.ProfileSynchronization;

namespace CorvaneModules.Teams;

/// <summary>A teammate's request to beat a level for them, with the attempts made so far.</summary>
public sealed class LevelHelpsRequestData : HelpsRequestData
{
    public static LevelHelpsRequestData Null { get; } = new();

    /// <summary>The number of helpers' attempts asked for.</summary>
    public int RequestedCount { get; set; }

    /// <summary>Zero-based.</summary>
    public int LevelIndex { get; set; }
    public List<LevelHelpAttemptData> Attempts { get; set; } = [];
    public bool Claimed { get; set; }

    /// <summary>
    /// One list of helpers fills both ContributorIds and Attempts, so the two have equal length and
    /// order. A helper without a profile gives the id "" and is still counted: three helpers, one
    /// of them unnamed, make three of each.
    /// </summary>
    public static LevelHelpsRequestData From(LevelHelpRequestDTO record)
    {
        // A request without helpers yet may come with no list.
        var helpers = record.Helpers ?? [];
        return new()
        {
            Id = record.Id ?? "",
            Sender = record.Profile is { } profile ? ProfileData.From(profile) : ProfileData.Null,
            RequestedCount = record.Attempts,
            LevelIndex = record.LevelId,
            ContributorIds = [.. helpers.Select(helper => helper.Profile?.Id ?? "")],
            Attempts = [.. helpers.Select(LevelHelpAttemptData.From)],
            Claimed = record.Claimed,
            CreatedAt = record.CreatedAt ?? "",
        };
    }
}
