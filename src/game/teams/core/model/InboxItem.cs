using CorvaneModules.ProfileSynchronization;

namespace CorvaneModules.Teams;

/// <summary>An entry of the team inbox. Its time is the service's text, passed on unparsed.</summary>
public class InboxItem(string id, ProfileData sender, string createdAt, InboxItemTypes type)
{
    public static InboxItem Null { get; } = new("", new ProfileData(), "", InboxItemTypes.UNDEFINED);

    public string Id { get; } = id;
    public ProfileData Sender { get; } = sender;
    public string CreatedAt { get; } = createdAt;
    public InboxItemTypes Type { get; } = type;
}
