/*
 * Shows the reward and raises Claim when the player takes it, leaving the animation to an optional
 * extension; the caller initializes it, waits for the claim, plays the effect and then closes it.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.AskForReview;

/// <summary>The first five stars' reward, claimed with a tap.</summary>
public interface IReviewRewardView : IUIView
{
    event Action Claim;

    void Initialize();

    IEnumerator PlayVisualRewardEffect();

    void CloseView();
}

/// <inheritdoc cref="IReviewRewardView"/>
[Authored]
public sealed class ReviewRewardView : ExtensibleView<IReviewRewardViewExtension>, IReviewRewardView
{
    public SceneObject buttonClaim = null!;

    public event Action Claim = delegate { };

    public void Initialize()
    {
        buttonClaim.SetActive(true);
        Extension?.Initialize();
    }

    /// <summary>A tap before the gift is ready does nothing.</summary>
    public void ClaimButtonClicked(UIEvent e)
    {
        // Without an extension the pattern does not match, so the claim is open at once.
        if (Extension is { IsInitialized: false } || !buttonClaim.ActiveSelf)
            return;
        // Hidden before the event is raised, so a second tap stops at the check above.
        buttonClaim.SetActive(false);
        Claim();
    }

    public IEnumerator PlayVisualRewardEffect()
    {
        if (Extension is { } extension)
            yield return extension.PlayVisualGiftEffect();
    }

    public void CloseView() => Close(1);
}
