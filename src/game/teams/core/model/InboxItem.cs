using CorvaneModules.ProfileSynchronization;

namespace CorvaneModules.Teams;

/// <summary>An entry of the team inbox. Its time is the service's text, passed on unparsed.</summary>
public class InboxItem
{
    public static InboxItem Null { get; } = new("", new ProfileData(), "", InboxItemTypes.UNDEFINED);

    public InboxItem(string id, ProfileData sender, string createdAt, InboxItemTypes type) =>
        (Id, Sender, CreatedAt, Type) = (id, sender, createdAt, type);

    public string Id { get; }
    public ProfileData Sender { get; }
    public string CreatedAt { get; }
    public InboxItemTypes Type { get; }
}
