using System.Globalization;
using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;

namespace CorvaneModules.Tournaments;

/// <summary>
/// The rocket's stages: steps 0 to 10, whose boundaries are events "Stage_NN_Up" and "Stage_NN_Down" of one animation,
/// so that a climb and a fall each play their own stretch.
/// </summary>
public static class TournamentRocketHelper
{
    public const string Up = "Up";
    public const string Down = "Down";
    public const int LastStep = 10;
    public const string StageEventFormat = "Stage_{0:D2}_{1}";

    public static string GetDirection(int oldValue, int newValue) =>
        oldValue == 0 ? Up
        : oldValue == LastStep || newValue < oldValue ? Down
        : Up;

    /// <summary>The event at which a step begins when moving in a direction; the ends have one event each.</summary>
    public static string GetStageEventName(int step, string direction) =>
        step >= LastStep ? Format(LastStep, Down)
        : step <= 0 ? Format(1, Up)
        : direction == Up ? Format(step + 1, Up)
        : Format(step, Down);

    /// <summary>The events where a change from one step to another starts and ends.</summary>
    public static (string Start, string End) GetTimeline(int oldValue, int newValue)
    {
        var direction = GetDirection(oldValue, newValue);
        return (GetStageEventName(oldValue, direction), GetStageEventName(newValue, direction));
    }

    /// <summary>Shows the pose at an event and holds it there.</summary>
    public static void PauseSkeletonAtEvent(SkeletonPlayer animation, string animationName, string eventName)
    {
        var time = animation.GetEventTime(animationName, eventName);
        animation.TimeScale = 1;
        animation.SetToAnimationTimeInstantly(0, animationName, Math.Max(0, time));
        animation.TimeScale = 0;
    }

    private static string Format(int number, string direction) =>
        string.Format(CultureInfo.InvariantCulture, StageEventFormat, number, direction);
}
