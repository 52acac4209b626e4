/*
 * Wires the end-of-content module together by hand: the controller factory feeds the view flows,
 * the flows feed the listener, and only the flows are exposed to other modules through the
 * returned system.
 */
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.LiveVersion;
using CorvaneModules.MainLevels;
using CorvaneModules.NotificationsPrompt;
using CorvaneModules.RurezeStory;
using CorvaneModules.SocialConfiguration;

namespace CorvaneModules.GameCore.EndOfContentForRureze;

/// <summary>What the end-of-content module offers.</summary>
public sealed record EndOfContentSystem(IEndOfContentViewFlows EndOfContentViewFlows) : ISystem;

/// <summary>Builds the end-of-content views and the listener that opens them.</summary>
public sealed class EndOfContentSystemBuilder(
    IMainLevelsManager mainLevelsManager,
    ILiveVersionManager liveVersionManager,
    IUIController uiController,
    IAskForNotifications askForNotifications,
    IConfigGetter<SocialConfig> socialConfig,
    IBrowseTasksFactory browseTasksFactory
) : SystemBuilder<EndOfContentSystem>
{
    public override EndOfContentSystem Build()
    {
        var controllers = new EndOfContentViewControllerFactory(
            uiController,
            new AssetModel(),
            socialConfig,
            liveVersionManager,
            askForNotifications
        );
        var flows = new EndOfContentViewFlows(liveVersionManager, controllers);
        // The listener is not stored, because its constructor does all its work; the subscriptions
        // it makes point at the flows, which the managers' events then keep reachable. Each Build
        // call subscribes another set of handlers.
        _ = new EndOfContentListener(mainLevelsManager, browseTasksFactory, flows);
        return new(flows);
    }
}
