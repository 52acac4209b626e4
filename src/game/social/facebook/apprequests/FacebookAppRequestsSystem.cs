using CorvaneModules.Foundation;

namespace CorvaneModules.FacebookAppRequests;

/// <summary>What the app requests module offers: sending with cooldowns, and the received requests.</summary>
public sealed record FacebookAppRequestsSystem(
    IAppRequestSender appRequestSender,
    ICooldownRepository cooldownRepository,
    IAppRequestSynchronizer synchronizer,
    IAppRequestRepository repository,
    IAppRequestConsumer consumer,
    ISendableAppRequestFactory requestFactory
) : ISystem;
