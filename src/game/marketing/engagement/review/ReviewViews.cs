using CorvaneModules.BriskUi;

namespace CorvaneModules.AskForReview;

/// <summary>The rating the player gave.</summary>
public sealed class ReviewResult
{
    public enum Rating
    {
        FIVE_STARS = 0,
        FOUR_OR_LESS = 1,
        EXIT = 2,
    }

    public Rating RatingResult { get; set; }

    public bool DontAskAgain { get; set; }
}

/// <summary>Five stars, fewer, a don't-ask-again box and a dismiss; it closes with its <see cref="ReviewResult"/>.</summary>
public sealed class ReviewView : UIView
{
    [Authored, Required]
    public UISprite checkBoxOn = null!;

    private ReviewResult result = new();

    public void FiveStarsClicked(UIEvent e) => CloseWith(ReviewResult.Rating.FIVE_STARS);

    public void LessThanFiveStarsClicked(UIEvent e) => CloseWith(ReviewResult.Rating.FOUR_OR_LESS);

    public void Dismiss(UIEvent e) => CloseWith(ReviewResult.Rating.EXIT);

    public void DontAskAgainChanged(UIEvent e)
    {
        var on = !checkBoxOn.SceneObject.ActiveSelf;
        checkBoxOn.SceneObject.SetActive(on);
        result.DontAskAgain = on;
    }

    protected override void ViewLoad(object?[] parameters)
    {
        checkBoxOn.SceneObject.SetActive(false);
        result = new();
    }

    private void CloseWith(ReviewResult.Rating rating)
    {
        if (IsClosing)
            return;
        result.RatingResult = rating;
        Close(result);
    }
}

/// <summary>When the player will write what could be better.</summary>
public sealed class AskForFeedbackResult
{
    public enum WhenToLeaveFeedback
    {
        NOW = 0,
        NOT_NOW = 1,
        NEVER = 2,
    }

    public WhenToLeaveFeedback Result { get; set; }
}

/// <summary>Would the player tell us what could be better: now, not now, or never.</summary>
public sealed class AskForFeedbackView : UIView
{
    public void NowClicked(UIEvent e) => Answer(AskForFeedbackResult.WhenToLeaveFeedback.NOW);

    public void NotNowClicked(UIEvent e) => Answer(AskForFeedbackResult.WhenToLeaveFeedback.NOT_NOW);

    public void NeverClicked(UIEvent e) => Answer(AskForFeedbackResult.WhenToLeaveFeedback.NEVER);

    private void Answer(AskForFeedbackResult.WhenToLeaveFeedback when)
    {
        if (!IsClosing)
            Close(new AskForFeedbackResult { Result = when });
    }
}

/// <summary>Thanks for the feedback.</summary>
public sealed class ReviewThankYouView : UIView
{
    public bool IsRunning { get; private set; }

    public void Close(UIEvent e)
    {
        IsRunning = false;
        Close(0);
    }

    protected override void ViewWillAppear() => IsRunning = true;
}

/// <summary>The game's dressing of the reward view: a gift that is ready to open, and its opening.</summary>
public interface IReviewRewardViewExtension
{
    IEnumerator PlayVisualGiftEffect();

    void Initialize();

    bool IsInitialized { get; }
}

/// <summary>The first five stars' reward, claimed with a tap.</summary>
public interface IReviewRewardView : IUIView
{
    event Action Claim;

    void Initialize();

    IEnumerator PlayVisualRewardEffect();

    void CloseView();
}

/// <inheritdoc cref="IReviewRewardView"/>
public sealed class ReviewRewardView : ExtensibleView<IReviewRewardViewExtension>, IReviewRewardView
{
    [Authored, Required]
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
        if (Extension is { IsInitialized: false } || !buttonClaim.ActiveSelf)
            return;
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

/// <summary>
/// A rating view of its own, for a host that listens to its callbacks rather than to a closing result; the review
/// prompt does not use it.
/// </summary>
public sealed class AskForReviewView : UIView
{
    [Authored, Required]
    public UISprite checkBoxOn = null!;

    public event Action FiveStarClicked = delegate { };

    public event Action LessThanFiveStarClicked = delegate { };

    public event Action<bool> DontAskAgainChanged = delegate { };

    public void FiveStars(UIEvent e)
    {
        FiveStarClicked();
        Close(0);
    }

    public void LessThanFiveStars(UIEvent e)
    {
        LessThanFiveStarClicked();
        Close(0);
    }

    public void ToggleDontAskAgain(UIEvent e)
    {
        var on = !checkBoxOn.SceneObject.ActiveSelf;
        checkBoxOn.SceneObject.SetActive(on);
        DontAskAgainChanged(on);
    }

    public void Dismiss(UIEvent e) => Close(0);

    protected override void ViewLoad(object?[] parameters) => checkBoxOn.SceneObject.SetActive(false);
}
