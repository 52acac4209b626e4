using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;

namespace CorvaneModules.AskForReview;

/// <summary>What the player typed, and whether they finished it.</summary>
public sealed class FeedbackResult
{
    private string? message;
    private bool isComplete;

    public event Action MessageChanged = delegate { };

    public event Action IsCompleteChanged = delegate { };

    public string? Message
    {
        get => message;
        set
        {
            message = value;
            MessageChanged();
        }
    }

    /// <summary>Raises its event also when the value stays the same.</summary>
    public bool IsComplete
    {
        get => isComplete;
        set
        {
            isComplete = value;
            IsCompleteChanged();
        }
    }
}

/// <summary>A widget that fills the feedback of the view it is on.</summary>
public class FeedbackResultWidget : Component
{
    protected FeedbackResult? result;

    public void InjectResult(FeedbackResult injected)
    {
        result = injected;
        ResultInjected();
    }

    public void RemoveResult(FeedbackResult removed)
    {
        if (result == removed)
            ResultRemoved();
    }

    public virtual void ResultInjected() { }

    public virtual void ResultRemoved() { }
}

/// <summary>Opens the keyboard with an empty text as it gets its feedback; Return gives the text, Escape leaves it.</summary>
public sealed class SimpleKeyboardHandler : FeedbackResultWidget
{
    [Authored, Required]
    public KeyboardHandler keyboardHandler = null!;

    /// <summary>Shows the text as it is typed.</summary>
    [Authored]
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

/// <summary>Hands the current feedback to each feedback widget as it is made.</summary>
public interface IFeedbackResultWidgetController
{
    void SetResult(FeedbackResult result);
}

/// <inheritdoc cref="IFeedbackResultWidgetController"/>
public sealed class FeedbackResultWidgetController()
    : ComponentLifecycleHandler<FeedbackResultWidget>(InitializationTiming.Created),
        IFeedbackResultWidgetController
{
    private FeedbackResult? result;

    public void SetResult(FeedbackResult feedback) => result = feedback;

    protected override void InitializeComponent(FeedbackResultWidget component)
    {
        if (result != null)
            component.InjectResult(result);
    }

    protected override void TeardownComponent(FeedbackResultWidget component)
    {
        if (result != null)
            component.RemoveResult(result);
    }
}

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
