using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.LevelCalendar;
using Orvelind.Engine.Animation;

namespace Moravel.LevelCalendar.Valentines;

/// <summary>The day number on a day's skeleton: its size follows the bone it rides on.</summary>
internal static class DayLabels
{
    public static void Show(UILabel? label, int dayNumber)
    {
        if (label is null)
            return;
        label.SceneObject.SetActive(true);
        label.text = dayNumber.ToString(CultureInfo.InvariantCulture);
    }

    public static void Size(UILabel? label, Vector2 baseSize, float multiplier)
    {
        if (label?.Get<UIElement>() is { } element)
            element.SetNewSize(baseSize * multiplier, markForLayout: true);
    }

    public static void Follow(BoneLink? follower, string bone)
    {
        if (follower is not null && !string.IsNullOrEmpty(bone))
            follower.BoneName = bone;
    }
}

/// <summary>An opened day: one of its lumps, picked at random, and its completion burst.</summary>
public sealed class ValentinesDayCompleted : Component
{
    [Authored]
    private List<SceneObject> lumps = [];

    [Authored]
    private ParticleEmitter? completedParticles = null;

    [Authored]
    private SkeletonPlayer? skeleton = null;

    [Authored, SkeletonAnimationName]
    private string dayCompletedAnimation = "";

    public void SetActive(bool finalDay)
    {
        var shown = lumps.Count > 0 ? SharedRandom.Range(0, lumps.Count) : -1;
        for (var i = 0; i < lumps.Count; i++)
            lumps[i].SetActive(i == shown);
        if (!finalDay)
            ThemeRoutines.Play(skeleton, dayCompletedAnimation);
    }

    public IEnumerator PlayCompleted()
    {
        yield return FiberHelper.Wait(0.3f);
        completedParticles?.Play();
        yield return FiberHelper.Wait(0.5f);
    }
}

/// <summary>A day still in the future: its number in the locked style.</summary>
public sealed class ValentinesDayLocked : Component
{
    [Authored]
    private UILabel? dayLabel = null;

    [Authored]
    private Vector2 baseLabelSize = new(60, 40);

    [Authored]
    private UIFontStyle? lockedStyle = null;

    [Authored]
    private SkeletonPlayer? skeleton = null;

    [Authored, SkeletonAnimationName]
    private string idleAnimation = "";

    [Authored, BoneName]
    private string idleBoneName = "";

    [Authored]
    private BoneLink? boneFollower = null;

    [Authored]
    private float idleBoneScaleMultiplier = 1;

    public void SetActive(int day)
    {
        if (dayLabel is not null && lockedStyle is not null)
            dayLabel.fontStyle = lockedStyle;
        DayLabels.Show(dayLabel, day);
        DayLabels.Size(dayLabel, baseLabelSize, idleBoneScaleMultiplier);
        ThemeRoutines.Play(skeleton, idleAnimation);
        DayLabels.Follow(boneFollower, idleBoneName);
    }
}

/// <summary>Today's day, reached and waiting for its wins; bigger while it is the next to open.</summary>
public sealed class ValentinesDayReadyCurrentDay : Component
{
    [Authored]
    private UILabel? dayLabel = null;

    [Authored]
    private Vector2 baseLabelSize = new(60, 40);

    [Authored]
    private SkeletonPlayer? skeleton = null;

    [Authored, SkeletonAnimationName]
    private string idleAnimation = "";

    [Authored, SkeletonAnimationName]
    private string nextAvailableAnimation = "";

    [Authored, BoneName]
    private string idleBoneName = "";

    [Authored, BoneName]
    private string nextAvailableBoneName = "";

    [Authored]
    private BoneLink? boneFollower = null;

    [Authored]
    private float idleBoneScaleMultiplier = 1;

    [Authored]
    private float nextAvailableBoneScaleMultiplier = 1;

    public void SetActive(int day, bool isNextAvailable)
    {
        DayLabels.Show(dayLabel, day);
        if (isNextAvailable)
            NextAvailable();
        else
            Idle();
    }

    public void NextAvailable()
    {
        DayLabels.Size(dayLabel, baseLabelSize, nextAvailableBoneScaleMultiplier);
        ThemeRoutines.Play(skeleton, nextAvailableAnimation);
        DayLabels.Follow(boneFollower, nextAvailableBoneName);
    }

    public void Idle()
    {
        DayLabels.Size(dayLabel, baseLabelSize, idleBoneScaleMultiplier);
        ThemeRoutines.Play(skeleton, idleAnimation);
        DayLabels.Follow(boneFollower, idleBoneName);
    }
}

/// <summary>A reached day of an earlier date, without a label.</summary>
public sealed class ValentinesDayReadyOtherDay : Component
{
    [Authored]
    private SkeletonPlayer? skeleton = null;

    [Authored, SkeletonAnimationName]
    private string idleAnimation = "";

    [Authored, SkeletonAnimationName]
    private string nextAvailableAnimation = "";

    [Authored, BoneName]
    private string idleBoneName = "";

    [Authored, BoneName]
    private string nextAvailableBoneName = "";

    [Authored]
    private BoneLink? boneFollower = null;

    public void SetActive(int day, bool isNextAvailable)
    {
        if (isNextAvailable)
            NextAvailable();
        else
            Idle();
    }

    public void NextAvailable()
    {
        ThemeRoutines.Play(skeleton, nextAvailableAnimation);
        DayLabels.Follow(boneFollower, nextAvailableBoneName);
    }

    public void Idle()
    {
        ThemeRoutines.Play(skeleton, idleAnimation);
        DayLabels.Follow(boneFollower, idleBoneName);
    }
}

/// <summary>The last day of the board, with a look of its own in every state.</summary>
public sealed class ValentinesDayFinal : Component
{
    [Authored]
    private UILabel? dayLabel = null;

    [Authored]
    private Vector2 baseLabelSize = new(60, 40);

    [Authored]
    private UIFontStyle? lockedStyle = null;

    [Authored]
    private SkeletonPlayer? skeleton = null;

    [Authored, SkeletonAnimationName]
    private string lockedAnimation = "";

    [Authored, SkeletonAnimationName]
    private string unlockedAnimation = "";

    [Authored, SkeletonAnimationName]
    private string nextAvailableAnimation = "";

    [Authored, SkeletonAnimationName]
    private string completedAnimation = "";

    [Authored]
    private BoneLink? boneFollower = null;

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
        DayLabels.Show(dayLabel, dayViewState.DayIndex + 1);
        switch (dayViewState.State)
        {
            case DayState.Unavailable:
                DayLabels.Size(dayLabel, baseLabelSize, unavailableBoneScaleMultiplier);
                if (dayLabel is not null && lockedStyle is not null)
                    dayLabel.fontStyle = lockedStyle;
                ThemeRoutines.Play(skeleton, lockedAnimation);
                DayLabels.Follow(boneFollower, unavailableBoneName);
                break;
            case DayState.Completed when !animateToRewardState:
                dayLabel?.SceneObject.SetActive(false);
                ThemeRoutines.Play(skeleton, completedAnimation);
                break;
            case DayState.Available when isNextAvailable:
                DayLabels.Size(dayLabel, baseLabelSize, nextAvailableBoneScaleMultiplier);
                ThemeRoutines.Play(skeleton, nextAvailableAnimation);
                DayLabels.Follow(boneFollower, nextAvailableBoneName);
                break;
            default:
                DayLabels.Size(dayLabel, baseLabelSize, availableBoneScaleMultiplier);
                ThemeRoutines.Play(skeleton, unlockedAnimation);
                DayLabels.Follow(boneFollower, availableBoneName);
                break;
        }
    }
}
