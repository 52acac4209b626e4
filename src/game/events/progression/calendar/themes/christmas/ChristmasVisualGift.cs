/*
 * Fits a Christmas gift to the calendar's gift interface by passing set-up, appearance, opening
 * and disappearance on to its box component. Its own scene object serves as the gift, and the
 * day's info is not used.
 */
using CorvaneModules.LevelCalendar;

namespace Moravel.LevelCalendar.Xmas;

/// <summary>The Christmas day gift: a skeleton gift that the player taps open.</summary>
[Authored]
public sealed class ChristmasVisualGift : Component, ILevelCalendarVisualGift
{
    private SpineVisualGift christmasBox = null!;

    public bool UseTapToContinue => true;

    public SceneObject Create() => SceneObject;

    public void Initialize() => christmasBox.Initialize();

    public IEnumerator Appear() => christmasBox.Appear();

    public IEnumerator Disappear() => christmasBox.Disappear();

    public IEnumerator Animate() => christmasBox.Animate();

    public void InitializeVisualDayInfo(IVisualDay visualDay) { }
}
