using CorvaneModules.BriskUi;

namespace CorvaneModules.AskForReview;

/// <summary>The text view, open while the player types.</summary>
public interface IFeedbackKeyboardView : IUIView
{
    void SetResult(FeedbackResult result);
}

/// <summary>Closes itself as soon as the typing is done or given up.</summary>
public sealed class FeedbackKeyboardView : UIView, IFeedbackKeyboardView
{
    private FeedbackResult? result;

    public void SetResult(FeedbackResult feedback)
    {
        result = feedback;
        result.IsCompleteChanged += Finished;
    }

    /// <summary>The send button, for a player who taps rather than presses Return.</summary>
    public void SendClicked(UIEvent e)
    {
        if (SceneObject.GetInChildren<KeyboardHandler>() is { } keyboard && result != null)
        {
            result.Message = keyboard.GetInput();
            result.IsComplete = true;
        }
    }

    public void CancelClicked(UIEvent e) => result?.IsComplete = false;

    private void Finished()
    {
        result?.IsCompleteChanged -= Finished;
        if (!IsClosing)
            Close(0);
    }
}
