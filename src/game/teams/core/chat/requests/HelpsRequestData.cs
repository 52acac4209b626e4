using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.ProfileSynchronization;

namespace CorvaneModules.Teams;

/// <summary>What every request for help carries: who asked, who gave (one entry a gift) and when it was made.</summary>
public class HelpsRequestData
{
    public string Id { get; set; } = "";
    public ProfileData Sender { get; set; } = ProfileData.Null;
    public List<string> ContributorIds { get; set; } = [];
    public string CreatedAt { get; set; } = "";

    /// <summary>A request for lives or boosters with what its record says of every such request, a gift by its giver.</summary>
    protected static T Read<T>(ItemRequestDTO record, List<ReceivedItemsDTO>? gifts)
        where T : HelpsRequestData, new() =>
        new()
        {
            Id = record.Id ?? "",
            Sender = record.Profile is { } profile ? ProfileData.From(profile) : ProfileData.Null,
            ContributorIds = [.. (gifts ?? []).Select(gift => gift.Sender ?? "")],
            CreatedAt = record.CreatedAt ?? "",
        };
}
