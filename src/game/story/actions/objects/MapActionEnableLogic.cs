using CorvaneModules.RurezeStory;
using Moravel.Map;

namespace CorvaneModules.RurezeActions;

/// <summary>Shows an object of the map at once.</summary>
public sealed class MapActionEnableLogic : ActionLogicBase<MapActionEnable>
{
    public static void Apply(MapDisablable disablable) => disablable.Enable();

    protected override IEnumerator RunLogic(MapActionEnable mapAction, ITaskRunContext context)
    {
        if (context.MapAreas.GetMapComponent<MapDisablable>(mapAction.objectId) is { } disablable)
            Apply(disablable);
        yield break;
    }
}

/// <summary>Hides an object of the map at its next update, so that an enable in the same frame wins.</summary>
public sealed class MapActionDisableLogic : ActionLogicBase<MapActionDisable>
{
    public static void Apply(MapDisablable disablable) => disablable.Disable(forceNow: false);

    protected override IEnumerator RunLogic(MapActionDisable mapAction, ITaskRunContext context)
    {
        if (context.MapAreas.GetMapComponent<MapDisablable>(mapAction.objectId) is { } disablable)
            Apply(disablable);
        yield break;
    }
}
