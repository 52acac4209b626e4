using System.Globalization;
using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace Moravel.LevelCalendar.Valentines;

/// <summary>
/// One look of a Valentine's day: the heart's animation, the bone the day's number rides on and the number's size
/// there. Every state below is this with its own looks, so that a designer tunes them all in one way.
/// </summary>
[Authored]
public abstract class ValentinesDayState : Component
{
    private UILabel? dayLabel = null;

    private Vector2 baseLabelSize = new(60, 40);

    private SkeletonPlayer? skeleton = null;

    private BoneLink? boneFollower = null;

    protected void ShowNumber(int dayNumber)
    {
        if (dayLabel is null)
            return;
        dayLabel.SceneObject.SetActive(true);
        dayLabel.text = dayNumber.ToString(CultureInfo.InvariantCulture);
    }

    protected void HideNumber() => dayLabel?.SceneObject.SetActive(false);

    protected void UseStyle(UIFontStyle? style)
    {
        if (dayLabel is not null && style is not null)
            dayLabel.fontStyle = style;
    }

    /// <summary>Plays the animation and moves the number onto the bone, at the bone's size when one is given.</summary>
    protected void Look(string animation, string bone = "", float? labelScale = null)
    {
        if (labelScale is { } scale && dayLabel?.Get<UIElement>() is { } element)
            element.SetNewSize(baseLabelSize * scale, markForLayout: true);
        ThemeRoutines.Play(skeleton, animation);
        if (boneFollower is not null && !string.IsNullOrEmpty(bone))
            boneFollower.BoneName = bone;
    }
}
