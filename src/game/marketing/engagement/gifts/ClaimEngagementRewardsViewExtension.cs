/*
 * Animates an engagement gift in two phases that share the title's dissolve progress. Initialize
 * resets the box and starts the title's entrance in the background, and IsInitialized turns true
 * once that is over. PlayVisualGiftEffect is then run as a fiber by the caller and ends when the
 * box has had its opening time.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.UserSupport.View;
using Orvelind.Engine.Animation;

namespace Moravel.Marketing;

/// <summary>
/// The engagement gift's motion: the box waits locked while the title dissolves in, and the claim bursts it open while
/// the title dissolves out and the words fade.
/// </summary>
[Authored]
public sealed class ClaimEngagementRewardsViewExtension : Component, IClaimEngagmentRewardsViewExtension
{
    public const string Skin = "Regular_Facebook";
    public const string LockedAnimation = "locked";
    public const string OpeningAnimation = "opening";
    private const float TitleSeconds = 0.25f;

    public SkeletonPlayer giftBox = null!;

    /// <summary>How long the box's opening lasts, from the claim to the gifts.</summary>
    public float duration = 1;

    public SceneObject rewardLabel = null!;

    public UIDissolveModifier title = null!;

    public Curve dissolveCurve = Curve.EaseInOut(0, 0, 1, 1);

    public SceneObject tapToOpenLabel = null!;

    public SceneObject? lineSprite;

    public UILabel infoLabel = null!;

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// Returns before the title is in; IsInitialized follows after about 0.45 seconds, a 0.2 wait
    /// plus the 0.25 dissolve.
    /// </summary>
    public void Initialize()
    {
        IsInitialized = false;
        giftBox.Skeleton.SetSkin(Skin);
        giftBox.Tracks.Play(0, LockedAnimation, loop: true);
        (title.Progress, title.DissolveWidth) = (0, -200);
        FiberCtrl.Pool.Run(TitleIn(), stepOneTime: false);
    }

    /// <summary>
    /// Should start only after IsInitialized is true, or TitleIn and TitleOut would both write the
    /// title's progress.
    /// </summary>
    public IEnumerator PlayVisualGiftEffect()
    {
        lineSprite?.SetActive(false);
        tapToOpenLabel.SetActive(false);
        giftBox.Tracks.Play(0, OpeningAnimation, loop: false);
        // Read once before the fade, so that each step changes only the alpha of the same colour.
        var color = infoLabel.Color;
        yield return FiberHelper.RunParallel(TitleOut(), InfoFade(color));
        infoLabel.SceneObject.SetActive(false);
    }

    private IEnumerator TitleIn()
    {
        yield return FiberHelper.Wait(0.2f);
        yield return FiberAnimation.Animate(TitleSeconds, dissolveCurve, value => title.Progress = 2 * value);
        IsInitialized = true;
    }

    private IEnumerator TitleOut()
    {
        // Runs TitleIn backwards, from 2 down to 0.
        yield return FiberAnimation.Animate(TitleSeconds, dissolveCurve, value => title.Progress = 2 - 2 * value);
        rewardLabel.SetActive(false);
        // The dissolve counts towards the duration: with 1 second, 0.75 is left to wait. A
        // duration below 0.25 waits 0, so the dissolve is never cut short.
        yield return FiberHelper.Wait(Math.Max(0, duration - TitleSeconds));
    }

    private IEnumerator InfoFade(Color color) =>
        FiberAnimation.Animate(TitleSeconds, t => infoLabel.Color = color with { A = 1 - t });
}
