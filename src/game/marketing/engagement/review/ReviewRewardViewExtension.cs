using CorvaneModules.AskForReview;
using CorvaneModules.BriskUi;

namespace CorvaneModules.GameCore.Review;

/// <summary>The game's dressing of the review's reward: the words fade in before the chest may be tapped, and it bounces open.</summary>
[Authored]
public sealed class ReviewRewardViewExtension : Component, IReviewRewardViewExtension
{
    private const float FadeIn = 0.45f;

    public Transform chest = null!;

    public UIWidget title = null!;

    /// <summary>The hint to tap, hidden as the chest opens.</summary>
    public SceneObject? tapHint;

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        IsInitialized = false;
        title.Alpha = 0;
        FiberCtrl.Pool.Run(TitleIn());
    }

    public IEnumerator PlayVisualGiftEffect()
    {
        tapHint?.SetActive(false);
        var rest = chest.LocalScale;
        yield return FiberAnimation.Animate(0.45f, t => chest.LocalScale = rest * (1 + 0.3f * MathF.Sin(MathF.PI * t)));
        chest.LocalScale = rest;
    }

    private IEnumerator TitleIn()
    {
        yield return FiberAnimation.Animate(FadeIn, t => title.Alpha = t);
        IsInitialized = true;
    }
}
