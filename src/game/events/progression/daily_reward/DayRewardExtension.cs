using Corvane;
using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace CorvaneModules.DailyRewardCommon;

/// <summary>A day as a wrapped gift: today's glows, shakes, loses its wrapping and is ticked off; past days are open.</summary>
public sealed class DayRewardExtension : Component, IDayRewardExtension
{
    private const float ShakeSeconds = 0.3f;
    private const float ShakeDegrees = 7;
    private const float DropSeconds = 0.5f;
    private const float DropDistance = 640;
    private const float CheckSeconds = 0.25f;

    [Authored, Required]
    private UISprite lid = null!;

    [Authored]
    private Curve? scaleCurve = null;

    [Authored]
    private Curve? shakeCurve = null;

    [Authored]
    private Curve? lidOutCurve = null;

    [Authored, Required]
    private SceneObject checkMark = null!;

    [Authored]
    private UIFillModifier? checkMarkFill = null;

    [Authored]
    private SceneObject? shimmer = null;

    /// <summary>The wrapping of day k + 1; later days keep the template's.</summary>
    [Authored]
    private List<string> lidSprites = [];

    private List<ItemAmount> rewards = [];
    private int day;

    public void Initialize(int day, int dayToGiveRewardsOn, List<ItemAmount> rewards)
    {
        (this.rewards, this.day) = (rewards, day);
        checkMark.SetActive(false);
        if (day >= 1 && day <= lidSprites.Count)
            lid.SpriteName = lidSprites[day - 1];
        shimmer?.SetActive(day == dayToGiveRewardsOn);
    }

    public IEnumerator AnimateOpen()
    {
        var lidTransform = lid.Transform;
        var scale = lidTransform.LocalScale;
        var grow = Math.Clamp(day * 0.1f + 0.3f, 0, 0.5f);
        yield return FiberHelper.RunParallel(
            FiberAnimation.Animate(
                ShakeSeconds,
                shakeCurve,
                t =>
                    lidTransform.LocalRotation = Quaternion.CreateFromAxisAngle(
                        Vector3.UnitZ,
                        t * ShakeDegrees * MathF.PI / 180
                    )
            ),
            FiberAnimation.Animate(grow, scaleCurve, t => lidTransform.LocalScale = t * scale)
        );
        var from = lidTransform.LocalPosition + new Vector3(0, 0, -100);
        var grown = lidTransform.LocalScale;
        yield return FiberHelper.RunParallel(
            FiberAnimation.Animate(
                DropSeconds,
                lidOutCurve,
                t => lidTransform.LocalPosition = from + new Vector3(0, -DropDistance * t, 0)
            ),
            FiberAnimation.Animate(DropSeconds, t => lidTransform.LocalScale = Vector3.Lerp(grown, grown * 1.25f, t))
        );
        checkMark.SetActive(true);
        if (checkMarkFill != null)
        {
            checkMarkFill.FillAmount = 0;
            yield return FiberAnimation.Animate(CheckSeconds, t => checkMarkFill.FillAmount = t);
        }
        lid.SceneObject.SetActive(false);
    }

    public IEnumerator AnimateDayWasCompleted()
    {
        lid.SceneObject.SetActive(false);
        yield break;
    }

    public IEnumerator AnimateClose()
    {
        yield break;
    }

    public IEnumerator AnimateAddRewardsToDay()
    {
        yield break;
    }

    public IEnumerator AnimateGivingRewardsCompleted()
    {
        yield break;
    }

    public IReadOnlyList<ItemAmount> Rewards => rewards;
}
