/*
 * Counts as running from just before it appears until its close handler clears that and closes it.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.AskForReview;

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
