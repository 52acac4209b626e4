using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.Foundation;
using CorvaneModules.PushNotifications.Client;

namespace CorvaneModules.PushNotifications;

/// <summary>What the push notifications offer.</summary>
public sealed record OneSignalSystem(IPushNotification PushNotification) : ISystem;

/// <summary>Builds the wrapper around the push client, which here speaks to the game's own service.</summary>
public sealed class OneSignalSystemBuilder(
    IConstantsProvider constantsProvider,
    IApplicationLifeCycleEvents applicationLifeCycleEvents,
    IRequestFactory requestFactory
) : SystemBuilder<OneSignalSystem>
{
    public override OneSignalSystem Build() =>
        new(
            new OneSignalManager(
                constantsProvider.GetConstantValue("ONESIGNAL_APP_ID"),
                constantsProvider.GetConstantValue("GCM_SENDER_ID"),
                applicationLifeCycleEvents,
                new LocalPushClient(requestFactory)
            )
        );
}
