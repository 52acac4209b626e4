/*
 * Holds the parts of the rating view, which all work on one shared answer. A tap on a star writes
 * the rating, and the answer's change event then refreshes the stars, the confirm button and the
 * question. The message widget stands apart from that event: it writes the text when the keyboard
 * is done and redraws itself. Until an answer is injected, result is null and taps on stars do
 * nothing.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace CorvaneModules.ChapterRating;

/// <summary>One of the five stars: lit when the rating reaches it; a tap gives that rating.</summary>
public sealed class StarWidget : RatingFollowingWidget
{
    [Authored]
    public SceneObject disabledState = null!;

    [Authored]
    public SceneObject enabledState = null!;

    /// <summary>
    /// Serves both as the threshold for lighting the star and as the value that a tap writes, so
    /// each star needs its own number.
    /// </summary>
    [Authored]
    public int rating = 1;

    public void OnClicked()
    {
        // The setter raises the change event even when the value stays the same, and that event
        // refreshes this star along with the others.
        if (result != null)
            result.CurrentRating = rating;
    }

    protected override void Refresh()
    {
        // With a rating of 3, the stars numbered 1 to 3 are lit and 4 and 5 are not.
        var lit = result != null && result.CurrentRating >= rating;
        enabledState.SetActive(lit);
        disabledState.SetActive(!lit);
    }
}

/// <summary>Looks tappable once a star has been given.</summary>
public sealed class ConfirmButton : RatingFollowingWidget
{
    [Authored]
    public SceneObject disabledState = null!;

    [Authored]
    public SceneObject enabledState = null!;

    protected override void Refresh()
    {
        // The pattern also fails for a null answer, so the button looks disabled before injection
        // too.
        var enabled = result is { CurrentRating: > 0 };
        enabledState.SetActive(enabled);
        disabledState.SetActive(!enabled);
    }
}

/// <summary>The question under the stars, which changes with the rating.</summary>
public sealed class ChapterRatingLabelWidgets : RatingFollowingWidget
{
    [Authored, LocalizedStringField]
    public string oneStarText = "What did you dislike?";

    [Authored, LocalizedStringField]
    public string twoStarText = "What did you dislike?";

    [Authored, LocalizedStringField]
    public string threeStarText = "What did you like?";

    [Authored, LocalizedStringField]
    public string fourStarText = "What did you like?";

    [Authored, LocalizedStringField]
    public string fiveStarText = "What did you like?";

    [Authored]
    public UILabel ratingLabel = null!;

    [Authored]
    public UILabel tapToRateLabel = null!;

    protected override void Refresh()
    {
        // Leaves the hint visible until the first star is given.
        if (result == null || result.CurrentRating <= 0)
            return;
        // No branch shows the hint again, so it stays hidden once a rating has been given.
        tapToRateLabel.SceneObject.SetActive(false);
        ratingLabel.text = result.CurrentRating switch
        {
            1 => L.Get(oneStarText),
            2 => L.Get(twoStarText),
            3 => L.Get(threeStarText),
            4 => L.Get(fourStarText),
            5 => L.Get(fiveStarText),
            _ => "",
        };
    }
}

/// <summary>The optional feedback text, typed with the keyboard; cancelling keeps the text from before.</summary>
public sealed class MessageWidget : RateResultWidget
{
    [Authored]
    public SceneObject messagePivot = null!;

    [Authored]
    public SceneObject noMessagePivot = null!;

    [Authored]
    public UILabel messageLabel = null!;

    [Authored]
    public int characterLimit = 200;

    [Authored]
    public KeyboardHandler keyboardHandler = null!;

    /// <summary>
    /// Each call adds the three keyboard handlers again, so a second injection into the same widget
    /// would make them run twice.
    /// </summary>
    public override void ResultInjected()
    {
        keyboardHandler.Multiline = true;
        keyboardHandler.CharacterLimit = characterLimit;
        keyboardHandler.Done += text =>
        {
            if (result != null)
                result.Message = text;
            UpdateMessage();
        };
        // Typing changes only the label, not the answer; that is why a cancel can bring back the
        // earlier text by calling UpdateMessage.
        keyboardHandler.Input += text => messageLabel.text = text;
        keyboardHandler.Cancelled += _ => UpdateMessage();
        UpdateMessage();
    }

    public void OnButtonClicked()
    {
        // UpdateMessage hides this pivot while the message is empty, so it has to be shown again
        // before typing starts.
        messagePivot.SetActive(true);
        keyboardHandler.Show(result?.Message);
    }

    private void UpdateMessage()
    {
        messageLabel.text = result?.Message ?? "";
        // Null and empty text both count as no message, so exactly one of the two pivots is
        // switched on.
        var hasMessage = !string.IsNullOrEmpty(result?.Message);
        messagePivot.SetActive(hasMessage);
        noMessagePivot.SetActive(!hasMessage);
    }
}
