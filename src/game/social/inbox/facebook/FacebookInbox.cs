/*
 * Turns Facebook app requests into inbox items. The provider registers itself with the
 * synchroniser, and at each synchronisation passes the repository's requests through the factory,
 * which lets only two types through. An item wraps its request and hands it to the consumer when
 * used. It does not take itself out of the inbox: it goes at a rebuild, once the repository no
 * longer returns the request.
 */
using CorvaneModules.FacebookAppRequests;
using CorvaneModules.Inbox;
using CorvaneModules.ProfileSynchronization;

namespace CorvaneModules.FacebookInbox;

/// <summary>A life or a request for lives that a Facebook friend sent.</summary>
public sealed class FacebookInboxItem(AppRequest appRequest, IAppRequestConsumer consumer) : IInboxItem
{
    public const string AvatarType = "facebook";

    public string? ItemType => appRequest.Data?.Type;

    public InboxItemSender Sender { get; } =
        new(appRequest.From?.Id, new Avatar { Id = appRequest.From?.Id, Type = AvatarType }, appRequest.From?.Name);

    public string? Id => appRequest.Id;

    public void Consume() => consumer.ConsumeAppRequest(appRequest);
}

/// <summary>Makes inbox items of the kinds of request that the inbox shows.</summary>
public interface IInboxItemFactory
{
    IInboxItem? Create(AppRequest appRequest);
}

/// <inheritdoc/>
public sealed class InboxItemFactory(IAppRequestConsumer consumer) : IInboxItemFactory
{
    private static readonly string[] Shown = ["life", "askforlives"];

    /// <summary>
    /// A request without data has a null type, which matches neither entry and so gives null, as an
    /// unlisted type does.
    /// </summary>
    public IInboxItem? Create(AppRequest appRequest) =>
        Shown.Contains(appRequest.Data?.Type) ? new FacebookInboxItem(appRequest, consumer) : null;
}

/// <summary>Offers the received app requests to the inbox.</summary>
public sealed class FacebookInboxItemProvider : IInboxItemProvider
{
    private readonly IAppRequestRepository appRequests;
    private readonly IInboxItemFactory factory;

    public FacebookInboxItemProvider(
        IAppRequestRepository appRequests,
        IInboxItemFactory factory,
        IInboxItemSynchronizer synchronizer
    )
    {
        this.appRequests = appRequests;
        this.factory = factory;
        // From here on the synchroniser's list holds the provider, so whoever constructs it need
        // not keep it.
        synchronizer.Register(this);
    }

    /// <summary>
    /// OfType drops the factory's nulls: one life, one askforlives and one request of another type
    /// give two items.
    /// </summary>
    public List<IInboxItem>? GetInboxItems() =>
        [.. appRequests.GetAllAppRequests().Select(factory.Create).OfType<IInboxItem>()];
}
