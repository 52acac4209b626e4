using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>A teammate's tiered request for boosters; the boosters are their ids joined by commas.</summary>
public sealed class BoostersRequestData : HelpsRequestData
{
    public string RequestedBoosters { get; set; } = "";
    public List<BoosterRequestTier> Tiers { get; set; } = [];

    public static BoostersRequestData From(TierBoostersRequestDTO record)
    {
        var data = Read<BoostersRequestData>(record, record.ReceivedItems);
        data.RequestedBoosters = record.Type ?? "";
        data.Tiers = [.. (record.Tiers ?? []).Select(BoosterRequestTier.From)];
        return data;
    }
}
