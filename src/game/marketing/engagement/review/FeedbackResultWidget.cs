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
