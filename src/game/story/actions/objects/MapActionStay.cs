/*
 * Remembers whether characters are shown, waits until the screen is fully black, and then puts
 * that visibility back, undoing changes made in between. One logic does this for a single object,
 * the other for the moveables that carry an id.
 */
using CorvaneModules.RurezeStory;
using Moravel.Map;

namespace CorvaneModules.RurezeActions;

/// <summary>Keeps a character shown or hidden as it is across the next fade to black; mark it dontWait.</summary>
[Authored]
public sealed class MapActionStay : MapAction
{
    public string moveableId = "";
}

/// <inheritdoc cref="MapActionStay"/>
public sealed class MapActionStayLogic(IRurezeMapFullScreenTransition transition) : ActionLogicBase<MapActionStay>
{
    protected override IEnumerator RunLogic(MapActionStay mapAction, ITaskRunContext context)
    {
        if (context.MapAreas.GetMapComponent<MapComponent>(mapAction.moveableId) is not { } component)
            yield break;
        // Read before the wait, since other steps may change it by the time the screen is black.
        var active = component.SceneObject.ActiveSelf;
        while (!transition.IsCurrentlyBlack())
            yield return null;
        // The object may have been destroyed during the wait, so it is checked before it is
        // touched.
        if (component.IsAlive())
            component.SceneObject.SetActive(active);
    }
}

/// <inheritdoc cref="MapActionStayAll"/>
public sealed class MapActionStayAllLogic(IRurezeMapFullScreenTransition transition) : ActionLogicBase<MapActionStayAll>
{
    public static string? GetId(MapMoveable moveable) => moveable.Get<MapObjectID>()?.Id;

    protected override IEnumerator RunLogic(MapActionStayAll mapAction, ITaskRunContext context)
    {
        // Keyed by id rather than by object, so a character recreated during the wait still gets
        // its visibility back. If two share an id, the one visited last decides for both.
        var remembered = new Dictionary<string, bool>();
        foreach (var moveable in context.MapAreas.IterateComponents<MapMoveable>())
            if (GetId(moveable) is { } id)
                remembered[id] = moveable.SceneObject.ActiveSelf;
        while (!transition.IsCurrentlyBlack())
            yield return null;
        // Looks the moveables up afresh; one whose id was not recorded before the wait keeps its
        // present visibility.
        foreach (var moveable in context.MapAreas.IterateComponents<MapMoveable>())
            if (GetId(moveable) is { } id && remembered.TryGetValue(id, out var active))
                moveable.SceneObject.SetActive(active);
    }
}
