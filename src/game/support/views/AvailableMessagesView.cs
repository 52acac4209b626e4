/*
 * Shows how many answers wait and reports the player's choice through a single event, closing
 * itself on either button.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.UserSupport.View;

/// <summary>Support has answered: read it now, or later.</summary>
public sealed class AvailableMessagesView : UIView
{
    [Authored, Required]
    public UILabel count = null!;

    /// <summary>
    /// Carries true when the player chose to read now and false for later.
    /// </summary>
    public event Action<bool> Answered = delegate { };

    public void Show(int newMessages) =>
        count.text =
            newMessages == 1
                ? Localization.L.Get("Support has answered you.")
                : string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    Localization.L.Get("Support has answered you {0} times."),
                    newMessages
                );

    public void ReadClicked(UIEvent e)
    {
        // Close comes before the event, so handlers run once this view has been told to close; the
        // result 1 goes with true, as 0 does with false below.
        Close(1);
        Answered(true);
    }

    public void LaterClicked(UIEvent e)
    {
        Close(0);
        Answered(false);
    }
}
