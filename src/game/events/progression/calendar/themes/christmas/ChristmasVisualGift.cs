using CorvaneModules.LevelCalendar;
using Orvelind.Engine.Animation;

namespace Moravel.LevelCalendar.Xmas;

/// <summary>The Christmas day gift: a skeleton gift that the player taps open.</summary>
public sealed class ChristmasVisualGift : Component, ILevelCalendarVisualGift
{
    [Authored, Required]
    private SpineVisualGift christmasBox = null!;

    public bool UseTapToContinue => true;

    public SceneObject Create() => SceneObject;

    public void Initialize() => christmasBox.Initialize();

    public IEnumerator Appear() => christmasBox.Appear();

    public IEnumerator Disappear() => christmasBox.Disappear();

    public IEnumerator Animate() => christmasBox.Animate();

    public void InitializeVisualDayInfo(IVisualDay visualDay) { }
}

/// <summary>A box that a template may play: ready, then open and stay open.</summary>
public sealed class ChristmasBox : Component
{
    [Authored, Required]
    private SkeletonPlayer skeleton = null!;

    [Authored, SkeletonAnimationName]
    private string readyAnimation = "";

    [Authored, SkeletonAnimationName]
    private string openAnimation = "";

    [Authored, SkeletonAnimationName]
    private string afterOpenAnimation = "";

    [Authored]
    private float waitTimeAfterOpen = 1;

    public void PlayReadyAnimation() => ThemeRoutines.Play(skeleton, readyAnimation);

    public IEnumerator PlayOpenAnimation()
    {
        ThemeRoutines.Play(skeleton, openAnimation, loop: false);
        ThemeRoutines.Queue(skeleton, afterOpenAnimation);
        yield return FiberHelper.Wait(waitTimeAfterOpen);
    }
}
