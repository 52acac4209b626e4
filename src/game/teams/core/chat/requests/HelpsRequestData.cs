using CorvaneModules.ProfileSynchronization;

namespace CorvaneModules.Teams;

/// <summary>What every request for help carries: who asked, who gave (one entry a gift) and when it was made.</summary>
public class HelpsRequestData
{
    public string Id { get; set; } = "";
    public ProfileData Sender { get; set; } = ProfileData.Null;
    public List<string> ContributorIds { get; set; } = [];
    public string CreatedAt { get; set; } = "";
}
