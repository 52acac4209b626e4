using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.LevelCalendar;
using Orvelind.Engine.Animation;

namespace Moravel.LevelCalendar.Valentines;

/// <summary>
/// One look of a Valentine's day: the heart's animation, the bone the day's number rides on and the number's size
/// there. Every state below is this with its own looks, so that a designer tunes them all in one way.
/// </summary>
public abstract class ValentinesDayState : Component
{
    [Authored]
    private UILabel? dayLabel = null;

    [Authored]
    private Vector2 baseLabelSize = new(60, 40);

    [Authored]
    private SkeletonPlayer? skeleton = null;

    [Authored]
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

/// <summary>An opened day: one of its lumps, picked at random, and its completion burst.</summary>
public sealed class ValentinesDayCompleted : ValentinesDayState
{
    [Authored]
    private List<SceneObject> lumps = [];

    [Authored]
    private ParticleEmitter? completedParticles = null;

    [Authored, SkeletonAnimationName]
    private string dayCompletedAnimation = "";

    public void SetActive(bool finalDay)
    {
        var shown = lumps.Count > 0 ? SharedRandom.Range(0, lumps.Count) : -1;
        for (var i = 0; i < lumps.Count; i++)
            lumps[i].SetActive(i == shown);
        if (!finalDay)
            Look(dayCompletedAnimation);
    }

    public IEnumerator PlayCompleted()
    {
        yield return FiberHelper.Wait(0.3f);
        completedParticles?.Play();
        yield return FiberHelper.Wait(0.5f);
    }
}

/// <summary>A day still in the future: its number in the locked style.</summary>
public sealed class ValentinesDayLocked : ValentinesDayState
{
    [Authored]
    private UIFontStyle? lockedStyle = null;

    [Authored, SkeletonAnimationName]
    private string idleAnimation = "";

    [Authored, BoneName]
    private string idleBoneName = "";

    [Authored]
    private float idleBoneScaleMultiplier = 1;

    public void SetActive(int day)
    {
        UseStyle(lockedStyle);
        ShowNumber(day);
        Look(idleAnimation, idleBoneName, idleBoneScaleMultiplier);
    }
}

/// <summary>A reached day, idle or the next to open: the two looks both reached states share.</summary>
public abstract class ValentinesDayReady : ValentinesDayState
{
    [Authored, SkeletonAnimationName]
    private string idleAnimation = "";

    [Authored, SkeletonAnimationName]
    private string nextAvailableAnimation = "";

    [Authored, BoneName]
    private string idleBoneName = "";

    [Authored, BoneName]
    private string nextAvailableBoneName = "";

    [Authored]
    private float idleBoneScaleMultiplier = 1;

    [Authored]
    private float nextAvailableBoneScaleMultiplier = 1;

    public void NextAvailable() =>
        Look(nextAvailableAnimation, nextAvailableBoneName, nextAvailableBoneScaleMultiplier);

    public void Idle() => Look(idleAnimation, idleBoneName, idleBoneScaleMultiplier);

    protected void Show(bool isNextAvailable)
    {
        if (isNextAvailable)
            NextAvailable();
        else
            Idle();
    }
}

/// <summary>Today's day, reached and waiting for its wins; bigger while it is the next to open.</summary>
public sealed class ValentinesDayReadyCurrentDay : ValentinesDayReady
{
    public void SetActive(int day, bool isNextAvailable)
    {
        ShowNumber(day);
        Show(isNextAvailable);
    }
}

/// <summary>A reached day of an earlier date: it shows no number, so it names none to size.</summary>
public sealed class ValentinesDayReadyOtherDay : ValentinesDayReady
{
    public void SetActive(int day, bool isNextAvailable) => Show(isNextAvailable);
}

/// <summary>The last day of the board, with a look of its own in every state.</summary>
public sealed class ValentinesDayFinal : ValentinesDayState
{
    [Authored]
    private UIFontStyle? lockedStyle = null;

    [Authored, SkeletonAnimationName]
    private string lockedAnimation = "";

    [Authored, SkeletonAnimationName]
    private string unlockedAnimation = "";

    [Authored, SkeletonAnimationName]
    private string nextAvailableAnimation = "";

    [Authored, SkeletonAnimationName]
    private string completedAnimation = "";

    [Authored, BoneName]
    private string unavailableBoneName = "";

    [Authored]
    private float unavailableBoneScaleMultiplier = 1;

    [Authored, BoneName]
    private string availableBoneName = "";

    [Authored]
    private float availableBoneScaleMultiplier = 1;

    [Authored, BoneName]
    private string nextAvailableBoneName = "";

    [Authored]
    private float nextAvailableBoneScaleMultiplier = 1;

    public void SetActive(DayViewState dayViewState, bool isNextAvailable, bool animateToRewardState)
    {
        ShowNumber(dayViewState.DayIndex + 1);
        switch (dayViewState.State)
        {
            case DayState.Unavailable:
                UseStyle(lockedStyle);
                Look(lockedAnimation, unavailableBoneName, unavailableBoneScaleMultiplier);
                break;
            case DayState.Completed when !animateToRewardState:
                HideNumber();
                Look(completedAnimation);
                break;
            case DayState.Available when isNextAvailable:
                Look(nextAvailableAnimation, nextAvailableBoneName, nextAvailableBoneScaleMultiplier);
                break;
            default:
                Look(unlockedAnimation, availableBoneName, availableBoneScaleMultiplier);
                break;
        }
    }
}
