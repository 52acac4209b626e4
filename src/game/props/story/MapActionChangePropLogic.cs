using System.Globalization;
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.RurezeStory;

namespace Moravel.Props;

/// <summary>Stores a fixed look for a prop and shows it, with its build animation, when the prop is on the map.</summary>
public sealed class MapActionChangePropLogic(
    IPropsModel propsModel,
    IWaitForVariationToBeLoadedFactory waitForVariationFactory
) : ActionLogicBase<MapActionChangeProp>
{
    /// <summary>The prop's area unloaded while the step waited for it.</summary>
    public event Action<string, ITaskInfo> PropWasDestroyed = delegate { };

    protected override IEnumerator RunLogic(MapActionChangeProp mapAction, ITaskRunContext context)
    {
        var (id, variation) = (mapAction.DecorationObjectId, mapAction.DecorationID);
        var prop = context.MapAreas.GetMapComponent<MapProp>(id);
        if (prop == null)
        {
            // The map prop controller shows it when the area arrives.
            propsModel.SetPropSkin(id, variation);
            yield break;
        }
        if (prop.PreloadVariationAtlases(variation) && !context.IsSkipping)
        {
            yield return null;
            yield return waitForVariationFactory.Build(prop, variation);
        }
        while (prop.IsAlive() && prop.IsPlayingBuildAnimation && !context.IsSkipping)
            yield return null;
        propsModel.SetPropSkin(id, variation);
        if (!prop.IsAlive())
        {
            PropWasDestroyed(id, context.TaskInfo);
            yield break;
        }
        prop.SetCurrentVariation(variation);
        if (mapAction.WaitForAnimation && !context.IsSkipping)
            yield return prop.WaitForBuildAnimation();
    }
}

/// <summary>Reports a prop that went away while a change step waited for it.</summary>
public sealed class ChangePropErrorLogger(IAnalytics analytics)
{
    public void LogError(string propId, ITaskInfo taskInfo) =>
        analytics.LogEvent(
            new ClientErrorEvent(
                "PropDestroyedDuringChangeLogic",
                Environment.StackTrace,
                null,
                propId,
                taskInfo.TemplateFileName,
                taskInfo.StorylineId,
                taskInfo.Chapter.ToString(CultureInfo.InvariantCulture),
                "",
                ""
            )
        );
}
