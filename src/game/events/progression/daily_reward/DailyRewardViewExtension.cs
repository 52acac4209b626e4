/*
 * Animates the daily reward popup and, on a tap, speeds up the game's clock. A tap changes
 * Time.Scale only while canSpeedUp is true: from AnimateViewIn until the claim button has come in.
 * wasSpeeding remembers the tap, so that AnimateClaimButtonOut can bring the fast speed back for
 * the steps after the claim. AnimateViewOut clears both flags and leaves the clock's reset to
 * Fiber.OnExit.
 */
using CorvaneModules.AnimationComponents;
using CorvaneModules.BriskUi;
using CorvaneModules.DailyRewardCommon;
using Orvelind.Engine.Animation;

namespace Moravel.UI;

/// <summary>
/// The game's daily reward view: its buttons glide in and out, the claim button pops up, the last day drops the
/// side vignettes, and a tap speeds the whole show up until the claim button is there.
/// </summary>
[Authored]
public sealed class DailyRewardViewExtension : Component, IDailyRewardViewExtension
{
    private const float ClaimButtonInSeconds = 0.35f;
    private const float ClaimButtonOutSeconds = 0.2f;
    private const int LastDay = 7;

    private AnimateToPosition? animateButtons = null;

    private Transform? animateInPivot = null;

    private Transform? animateOutPivot = null;

    private Curve? scaleClaimButtonCurve = null;

    private UISprite? leftVignet = null;

    private UISprite? rightVignet = null;

    private float fastAnimationSpeed = 1.65f;

    [NotAuthored]
    private bool canSpeedUp;

    [NotAuthored]
    private bool wasSpeeding;

    public bool CanSpeedUp => canSpeedUp;
    public bool WasSpeeding => wasSpeeding;

    public void Initialize(int day) { }

    public void SkipAnimation()
    {
        if (canSpeedUp)
            Time.Scale = fastAnimationSpeed;
        // Set even when the speed cannot change now: a tap while the claim button waits leaves the
        // clock at 1, yet makes AnimateClaimButtonOut run fast.
        wasSpeeding = true;
    }

    public IEnumerator ClaimingDayReward(int day)
    {
        if (day == LastDay)
        {
            leftVignet?.SceneObject.SetActive(false);
            rightVignet?.SceneObject.SetActive(false);
        }
        yield break;
    }

    public IEnumerator AnimateViewIn()
    {
        canSpeedUp = true;
        yield break;
    }

    public IEnumerator AnimateViewOut()
    {
        (canSpeedUp, wasSpeeding) = (false, false);
        // However the view goes, the whole game must not stay fast.
        yield return new Fiber.OnExit(ResetSpeed);
    }

    public IEnumerator AnimateButtonsIn()
    {
        if (animateButtons != null && animateInPivot != null)
            yield return animateButtons.Play(animateInPivot.Position);
    }

    public IEnumerator AnimateButtonsOut()
    {
        if (animateButtons != null && animateOutPivot != null)
            yield return animateButtons.Play(animateOutPivot.Position);
    }

    public IEnumerator AnimateClaimButtonIn(SceneObject claimButton)
    {
        // Read before it is zeroed, as this is the size the button grows back to; the button must
        // therefore enter at its full scale.
        var scale = claimButton.Transform.LocalScale;
        claimButton.Transform.LocalScale = Vector3.Zero;
        yield return FiberAnimation.Animate(
            ClaimButtonInSeconds,
            scaleClaimButtonCurve,
            t => claimButton.Transform.LocalScale = t * scale
        );
        // From here taps leave the clock alone until the button goes out again.
        canSpeedUp = false;
        Time.Scale = 1;
    }

    public IEnumerator AnimateClaimButtonOut(SceneObject claimButton)
    {
        if (wasSpeeding)
        {
            canSpeedUp = true;
            Time.Scale = fastAnimationSpeed;
        }
        var scale = claimButton.Transform.LocalScale;
        // Shrinks from the scale found on entry: t = 0.25 leaves three quarters of it, t = 1
        // nothing.
        yield return FiberAnimation.Animate(
            ClaimButtonOutSeconds,
            t => claimButton.Transform.LocalScale = scale - t * scale
        );
    }

    public void SpeedUp()
    {
        if (canSpeedUp)
            Time.Scale = fastAnimationSpeed;
    }

    public void ResetSpeed() => Time.Scale = 1;
}
