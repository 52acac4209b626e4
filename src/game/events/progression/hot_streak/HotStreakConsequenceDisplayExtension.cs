/*
 * Animates the hot streak's part of the quit warning. Initialize must come first, since it records
 * where the character rests, moves it out of place and fixes the tier number that picks the
 * animations. Show then brings in the frame, the overlay and the character together. When the
 * player gives up, HotStreakConsequenceDisplay runs AnimateLoss before Hide; otherwise it goes
 * straight to Hide, which reverses the movements of Show.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;

namespace CorvaneModules.RurezeGame.HotStreakRureze;

/// <summary>The quit warning: the frame grows in, the character slides in beside it, and loses its scoops on giving up.</summary>
public sealed class HotStreakConsequenceDisplayExtension : Component, IHotStreakConsequenceDisplayExtension
{
    /// <summary>
    /// How far to the left of its resting place the character waits, in its parent's local units.
    /// </summary>
    private const float HiddenOffset = 270;

    [Authored]
    private UISprite overlay = null!;

    [Authored]
    private Transform frameParent = null!;

    [Authored]
    private Curve curve = Curve.Linear(0, 0, 1, 1);

    [Authored]
    private float animateTime = 0.3f;

    [Authored]
    private SkeletonPlayer character = null!;

    private Vector3 shownPosition;
    private Vector3 hiddenPosition;
    private int tierNumber;

    public void Initialize(IHotStreakProgression progression)
    {
        // In the panel's own space: the panel is placed into its dialog only after this.
        shownPosition = character.Transform.LocalPosition;
        // A resting X of 100 gives a hidden X of -170. Initialize should run once per copy: run
        // again while the character is hidden, it would take the hidden place for the resting one.
        hiddenPosition = shownPosition with { X = shownPosition.X - HiddenOffset };
        character.Transform.LocalPosition = hiddenPosition;
        tierNumber = progression.CurrentTierIndex + 1;
    }

    public IEnumerator Show()
    {
        character.PlayAnimation(0, HotStreakCharacter.Idle(tierNumber), false);
        // The alpha set in the template is the target, and must be read before the first animation
        // step overwrites it. With a target of 0.8, a curve value of 0.5 gives 0.4.
        var finalAlpha = overlay.Alpha;
        yield return FiberAnimation.Animate(
            animateTime,
            curve,
            t =>
            {
                frameParent.LocalScale = Vector3.Lerp(new(0.001f, 0.001f, 0), Vector3.One, t);
                overlay.Alpha = finalAlpha * t;
                character.Transform.LocalPosition = Vector3.Lerp(hiddenPosition, shownPosition, t);
            }
        );
    }

    public IEnumerator AnimateLoss()
    {
        var animation = HotStreakCharacter.LostScoop(tierNumber);
        character.PlayAnimation(0, animation, false);
        // PlayAnimation is not waited on, and the caller hides the panel as soon as this method
        // ends, so the wait lets the loss play out first.
        yield return FiberHelper.Wait(HotStreakCharacter.Length(character, animation));
    }

    public IEnumerator Hide()
    {
        // Fades from the alpha the overlay has now, so it does not jump; the frame and the
        // character start from their fully shown state.
        var startAlpha = overlay.Alpha;
        yield return FiberAnimation.Animate(
            animateTime,
            curve,
            t =>
            {
                frameParent.LocalScale = Vector3.Lerp(Vector3.One, new(0.001f, 0.001f, 0), t);
                overlay.Alpha = (1 - t) * startAlpha;
                character.Transform.LocalPosition = Vector3.Lerp(shownPosition, hiddenPosition, t);
            }
        );
    }
}
