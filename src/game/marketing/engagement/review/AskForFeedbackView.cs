using CorvaneModules.BriskUi;

namespace CorvaneModules.AskForReview;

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
