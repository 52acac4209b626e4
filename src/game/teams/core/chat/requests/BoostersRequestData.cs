using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.ProfileSynchronization;

namespace CorvaneModules.Teams;

/// <summary>A teammate's tiered request for boosters; the boosters are their ids joined by commas.</summary>
public sealed class BoostersRequestData : HelpsRequestData
{
    public string RequestedBoosters { get; set; } = "";
    public List<BoosterRequestTier> Tiers { get; set; } = [];

    public static BoostersRequestData From(TierBoostersRequestDTO record) =>
        new()
        {
            Id = record.Id ?? "",
            Sender = record.Profile is { } profile ? ProfileData.From(profile) : ProfileData.Null,
            RequestedBoosters = record.Type ?? "",
            Tiers = [.. (record.Tiers ?? []).Select(BoosterRequestTier.From)],
            ContributorIds = [.. (record.ReceivedItems ?? []).Select(gift => gift.Sender ?? "")],
            CreatedAt = record.CreatedAt ?? "",
        };
}
