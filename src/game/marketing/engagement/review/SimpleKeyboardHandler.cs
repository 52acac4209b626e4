using CorvaneModules.BriskUi;

namespace CorvaneModules.AskForReview;

/// <summary>Opens the keyboard with an empty text as it gets its feedback; Return gives the text, Escape leaves it.</summary>
[Authored]
public sealed class SimpleKeyboardHandler : FeedbackResultWidget
{
    public KeyboardHandler keyboardHandler = null!;

    /// <summary>Shows the text as it is typed.</summary>
    public UILabel? echo;

    public override void ResultInjected()
    {
        keyboardHandler.Done += OnDone;
        keyboardHandler.Cancelled += OnCancelled;
        keyboardHandler.Input += OnInput;
        keyboardHandler.Show("");
    }

    public override void ResultRemoved()
    {
        keyboardHandler.Done -= OnDone;
        keyboardHandler.Cancelled -= OnCancelled;
        keyboardHandler.Input -= OnInput;
    }

    private void OnDone(string text)
    {
        if (result == null)
            return;
        result.Message = text;
        result.IsComplete = true;
    }

    private void OnCancelled(string text) => result?.IsComplete = false;

    private void OnInput(string text) => echo?.text = text;
}
