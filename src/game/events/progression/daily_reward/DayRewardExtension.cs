/*
 * Draws a day as a gift under a lid, one step at a time as DayReward asks. Initialize picks the
 * lid's sprite and lights the shimmer on the day to be given. AnimateOpen shakes and grows the
 * lid, sets off a burst, drops the lid and fills in the check mark. AnimateDayWasCompleted only
 * hides the lid and then runs a shimmer through the background's material, while the remaining
 * steps end at once.
 */
using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.DailyRewardCommon;

/// <summary>A day as a wrapped gift: today's glows, shakes, loses its wrapping and is ticked off; past days are open.</summary>
[Authored]
public sealed class DayRewardExtension : Component, IDayRewardExtension
{
    private const float ShakeSeconds = 0.3f;
    private const float ShakeDegrees = 7;
    private const float DropSeconds = 0.5f;
    private const float DropDistance = 640;
    private const float CheckSeconds = 0.25f;
    private const float ShimmerSeconds = 1.1f;
    private const float ParticleScale = 0.4f;
    private const float ShimmerDelay = 0.5f;

    /// <summary>The wrapping of day k + 1; later days keep the template's.</summary>
    public static readonly IReadOnlyList<string> LidSprites =
    [
        "Lid_green",
        "Lid_Yellow",
        "Lid_Blue",
        "Lid_purple",
        "Lid_orange",
        "Lid_pink",
        "Lid_red",
    ];

    private static readonly ShaderProperty Speed = new("_Speed");
    private static readonly ShaderProperty Interval = new("_Interval");
    private static readonly ShaderProperty Duration = new("_Duration");

    private UISprite lid = null!;

    private Curve? scaleCurve = null;

    private Curve? shakeCurve = null;

    private Curve? lidOutCurve = null;

    private SceneObject checkMark = null!;

    private UIFillModifier? checkMarkFill = null;

    private SceneObject? shimmer = null;

    /// <summary>What a given day shows under its wrapping; its atlas holds the given day's shimmer material.</summary>
    private UISprite? background = null;

    /// <summary>The burst made under the glow as the wrapping comes off.</summary>
    private SceneObject? particlesTemplate = null;

    /// <summary>The index of the given day's shimmer among the background atlas's materials.</summary>
    private int atlasMaterialIndex = 1;

    [NotAuthored]
    private List<ItemAmount> rewards = [];

    [NotAuthored]
    private int day;

    public void Initialize(int day, int dayToGiveRewardsOn, List<ItemAmount> rewards)
    {
        (this.rewards, this.day) = (rewards, day);
        checkMark.SetActive(false);
        // Day 1 takes entry 0, Lid_green, and day 7 entry 6, Lid_red; day 0 or day 8 is out of
        // range and leaves the sprite unchanged.
        if (day >= 1 && day <= LidSprites.Count)
            lid.SpriteName = LidSprites[day - 1];
        shimmer?.SetActive(day == dayToGiveRewardsOn);
    }

    public IEnumerator AnimateOpen()
    {
        var lidTransform = lid.Transform;
        // Seconds the lid takes to grow: 0.4 on day 1 and 0.5 on day 2; day 3 would give 0.6 but
        // is capped at 0.5, as are later days. This is longer than the shake's 0.3, so the growth
        // ends last.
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
            FiberAnimation.Animate(grow, scaleCurve, t => lidTransform.LocalScale = Vector3.One * t)
        );
        Burst();
        // Position and scale are read after the first animation, so the drop starts from where the
        // growth left the lid. Only y moves from here: at t = 0.5 the lid is 320 lower, and the
        // shift of -100 in z stays throughout.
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
            // Emptied before the first wait, so that the mark, already active, does not show full
            // for a frame.
            checkMarkFill.FillAmount = 0;
            yield return FiberAnimation.Animate(CheckSeconds, t => checkMarkFill.FillAmount = t);
        }
        lid.SceneObject.SetActive(false);
    }

    /// <summary>A day given before loses its wrapping, and its glow shimmers once.</summary>
    public IEnumerator AnimateDayWasCompleted()
    {
        lid.SceneObject.SetActive(false);
        // Without an atlas, or with an index past its materials, the step ends here with only the
        // lid hidden, before any wait.
        if (background is not { Atlas: { } atlas } || atlasMaterialIndex >= atlas.Materials.Length)
            yield break;
        yield return FiberHelper.Wait(ShimmerDelay);
        // Set up before the index changes, so that a run cut short during the shimmer still puts
        // material 0 back.
        yield return new Fiber.OnExit(() => background.materialIndex = 0);
        background.materialIndex = atlasMaterialIndex;
        if (background.GetAtlasMaterial() is { } material)
        {
            if (material.HasProperty(Speed))
                material.Values.Set(Speed, 5f);
            if (material.HasProperty(Interval))
                material.Values.Set(Interval, 2f);
            // Only a material with this property makes the step last; without it the index goes
            // straight back to 0.
            if (material.HasProperty(Duration))
                yield return FiberAnimation.Animate(ShimmerSeconds, t => material.Values.Set(Duration, t));
        }
        background.materialIndex = 0;
    }

    private void Burst()
    {
        if (particlesTemplate is null || shimmer is null)
            return;
        // A copy, so the template stays as it is for the next burst. It is given the shimmer's
        // layer, parent and scale before it is switched on, so it never shows elsewhere.
        var burst = Orvelind.Engine.Template.Copy(particlesTemplate);
        burst.SetLayerRecursively(shimmer.Layer);
        burst.Transform.SetParent(shimmer.Transform, keepWorld: false);
        burst.Transform.LocalPosition = Vector3.Zero;
        burst.Transform.LocalScale = Vector3.One * ParticleScale;
        burst.SetActive(true);
        if (burst.Get<ParticleEmitter>() is { } emitter)
        {
            // Cleared first, so the burst starts from nothing even if switching the copy on
            // already set the emitter going.
            emitter.Clear();
            emitter.Play();
        }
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
