/*
 * Turns prop selections into analytics events through a chain of subscriptions: the factory
 * announces a controller, the controller announces a flow, and the flow announces a selection.
 * Each handler subscribes to the next link, so the logger must exist before the controllers it is
 * to follow are created.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.RurezeContentManifest;
using Moravel.Props;

namespace Moravel.Map;

/// <summary>Reports every choice of a prop's look, following each choose-prop controller and flow as they are made.</summary>
public sealed class MainMapAnalyticsEventLogger
{
    private readonly IAnalytics analytics;
    private readonly IManifestAnalyticsData manifestAnalyticsData;

    public MainMapAnalyticsEventLogger(
        IAnalytics analytics,
        IChoosePropControllerFactory choosePropControllerFactory,
        IManifestAnalyticsData manifestAnalyticsData
    )
    {
        (this.analytics, this.manifestAnalyticsData) = (analytics, manifestAnalyticsData);
        choosePropControllerFactory.OnPropControllerCreated += OnPropControllerCreated;
    }

    public void OnPropControllerCreated(IChoosePropController controller) =>
        controller.OnChoosePropFlowCreated += OnPropFlowCreated;

    public void OnPropFlowCreated(IChoosePropFlow flow) => flow.OnPropSelected += OnPropSelected;

    public void OnPropSelected(PropSelectedInfo info)
    {
        // A selection without a prop, or with a prop that has no map object ID, is not reported.
        if (info.Prop?.Get<MapObjectID>() is not { } id)
            return;
        var prop = info.Prop;
        // The object's and variation's names are joined without a separator: "Bench" with "Red"
        // gives "BenchRed", and without a variation just "Bench".
        analytics.LogEvent(
            new PropChosenEvent(
                id.Id,
                prop.SceneObject.Name + (prop.CurrentVariation?.name ?? ""),
                info.FirstPick,
                info.ConfirmedChoice,
                info.ContextId,
                AreaOf(prop.SceneObject).Name,
                manifestAnalyticsData.GetFilename(),
                manifestAnalyticsData.GetUrl(),
                manifestAnalyticsData.GetRevision()
            )
        );
    }

    /// <summary>An area is the topmost object above what it holds.</summary>
    private static SceneObject AreaOf(SceneObject sceneObject)
    {
        var top = sceneObject.Transform;
        // Climbs until there is no parent, so an object at the top is its own area.
        while (top.Parent is { } parent)
            top = parent;
        return top.SceneObject;
    }
}
