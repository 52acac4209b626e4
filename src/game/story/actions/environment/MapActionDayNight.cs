using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeActions;

/// <summary>A step that changes how dark the map is.</summary>
public interface IMapActionDayNight
{
    float GetDarkness();
}

/// <summary>Lets night fall or day break.</summary>
[Authored]
public sealed class MapActionDayNight : MapAction, IMapActionDayNight
{
    public DayNightAction Action;

    public float FadeTarget;

    public float Duration = 1f;

    public enum DayNightAction
    {
        FadeToDay,
        FadeToNight,
        FadeCustom,
    }

    public override bool IsAllowedWhenSkipping => true;

    public float GetDarkness() =>
        Action switch
        {
            DayNightAction.FadeToNight => 1f,
            DayNightAction.FadeCustom => FadeTarget,
            _ => 0f,
        };
}
