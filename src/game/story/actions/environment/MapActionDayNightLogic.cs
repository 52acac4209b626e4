/*
 * Changes the map's lighting from story steps: the first logic brings the darkness to the step's
 * target, at once or over a duration, and the second selects a theme without waiting.
 */
using CorvaneModules.RurezeStory;
using Moravel.Map;

namespace CorvaneModules.RurezeActions;

/// <summary>Fades the map's darkness; a skipped or cut-off fade still ends at its target.</summary>
public sealed class MapActionDayNightLogic : ActionLogicBase<MapActionDayNight>
{
    public static float Darkness
    {
        get => MapLighting.Darkness;
        set => MapLighting.Darkness = value;
    }

    protected override IEnumerator RunLogic(MapActionDayNight mapAction, ITaskRunContext context)
    {
        var target = mapAction.GetDarkness();
        if (mapAction.Duration <= 0f)
        {
            Darkness = target;
            yield break;
        }
        yield return new Fiber.OnExit(() => Darkness = target);
        // Read from the lighting as it stands, so the fade starts without a jump whatever came
        // before: from 0.4 towards 1, t = 0.5 gives 0.7.
        var initial = Darkness;
        yield return FiberAnimation.Animate(mapAction.Duration, t => Darkness = Maths.Lerp(initial, target, t));
    }
}

/// <summary>Switches the map's lighting theme at once.</summary>
public sealed class MapActionLightingThemeLogic : ActionLogicBase<MapActionLightingTheme>
{
    protected override IEnumerator RunLogic(MapActionLightingTheme mapAction, ITaskRunContext context)
    {
        MapLightingSetup.Get.SetTheme(mapAction.ThemeId);
        yield break;
    }
}
