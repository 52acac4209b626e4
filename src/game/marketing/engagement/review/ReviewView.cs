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
    [Authored]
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

/// <summary>The game's dressing of the reward view: a gift that is ready to open, and its opening.</summary>
public interface IReviewRewardViewExtension
{
    IEnumerator PlayVisualGiftEffect();

    void Initialize();

    bool IsInitialized { get; }
}
