using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.ProfileSynchronization;

namespace CorvaneModules.Teams;

/// <summary>A teammate's request for lives.</summary>
public sealed class LivesRequestData : HelpsRequestData
{
    public static LivesRequestData Null { get; } = new();

    public int RequestedCount { get; set; }

    public static LivesRequestData From(LivesRequestDTO record) =>
        new()
        {
            Id = record.Id ?? "",
            Sender = record.Profile is { } profile ? ProfileData.From(profile) : ProfileData.Null,
            RequestedCount = record.Amount,
            ContributorIds = [.. (record.ReceivedLives ?? []).Select(gift => gift.Sender ?? "")],
            CreatedAt = record.CreatedAt ?? "",
        };
}
