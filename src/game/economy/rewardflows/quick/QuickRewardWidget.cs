/*
 * Plays one short pop-up for a single granted item, as an effect spawned from a pool. Whoever
 * spawns it calls Initialize straight afterwards to shift it, set its icon and write its amount.
 * AnimationLogic then scales, raises and fades it in parallel, starting one frame late so that
 * Initialize has had its turn.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.EffectPoolModule;
using Orvelind.Engine.Animation;

namespace Moravel.QuickRewardFlows;

/// <summary>One item of a quick reward: its icon and amount pop up, rise and fade.</summary>
[Authored]
public sealed class QuickRewardWidget : SpawnedEffect
{
    private const int SecondsInHour = 3600;

    private Curve? scaleCurve = null;

    private Curve? translateCurve = null;

    private Curve? fadeOutCurve = null;

    private Transform pivot = null!;

    private UISprite icon = null!;

    private UILabel amount = null!;

    private float translateDuration = 1;

    private float scaleDuration = 0.3f;

    private ParticleEmitter? particles = null;

    public Vector2 Offset;

    public void Initialize(IInventoryDisplayHelper displayHelper, ItemAmount item)
    {
        // Added to the position the spawner gave, so it shifts the widget once for each call.
        Transform.Position += new Vector3(Offset, 0);
        displayHelper.SetSpriteForItem(icon, item.ItemId);
        amount.text = AmountText(item);
    }

    /// <summary>Time reads in hours and minutes, anything else as a plain number.</summary>
    public static string AmountText(ItemAmount item)
    {
        // Amounts of unlimited items and of double stars are seconds. The id match is
        // case-sensitive.
        if (!item.ItemId.Contains("Unlimited", StringComparison.Ordinal) && item.ItemId != InventoryItem.DoubleStars)
            return item.Amount.ToString(CultureInfo.InvariantCulture);
        if (item.Amount < SecondsInHour)
            return $"{item.Amount / 60}m";
        // The remainder after whole hours, in whole minutes: 5400 leaves 1800, so 30 and "1h30m",
        // while 7200 leaves 0 and reads "2h". Below an hour, 1800 reads "30m".
        var minutes = item.Amount % SecondsInHour / 60;
        return item.Amount % SecondsInHour == 0
            ? $"{item.Amount / SecondsInHour}h"
            : $"{item.Amount / SecondsInHour}h{minutes}m";
    }

    protected override IEnumerator AnimationLogic(object?[] parameters)
    {
        // Zero scale keeps the widget unseen during the frame it waits.
        pivot.LocalScale = Vector3.Zero;
        // The spawner places and fills the widget before it shows.
        yield return null;
        if (particles is { } burst)
        {
            burst.Clear();
            burst.Play();
        }
        yield return FiberHelper.RunParallel(
            FiberAnimation.ScaleTransform(pivot, Vector3.Zero, Vector3.One, scaleCurve, scaleDuration),
            FiberAnimation.MoveLocalTransform(pivot, Vector3.Zero, Vector3.UnitY, translateCurve, translateDuration),
            FiberAnimation.Animate(
                translateDuration,
                t =>
                {
                    // Without an authored curve the fade is linear: t = 0.25 gives alpha 0.75. It
                    // shares the duration of the rise, so both end together.
                    var alpha = fadeOutCurve?.Evaluate(t) ?? 1 - t;
                    (amount.Alpha, icon.Alpha) = (alpha, alpha);
                }
            )
        );
    }
}
