/*
 * Shows how many answers wait and passes the player's choice on as events. Neither button closes
 * the popup itself: whoever handles the event calls Close.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace CorvaneModules.UserSupport.View;

/// <summary>Support has answered: read it now, or later.</summary>
public interface IAvailableMessagesPopupView : IUserSupportView
{
    event Action ConversationSelected;

    event Action ClosedSelected;

    /// <summary>
    /// Only 1 takes the singular sentence; any other number, 0 included, goes into the counted one,
    /// so 3 reads "3 times".
    /// </summary>
    void ShowCount(int newMessages);

    void Close(int i);
}

/// <inheritdoc cref="IAvailableMessagesPopupView"/>
[Authored]
public sealed class AvailableMessagesPopupView : UIView, IAvailableMessagesPopupView
{
    public UILabel count = null!;

    public event Action ConversationSelected = delegate { };

    public event Action ClosedSelected = delegate { };

    /// <summary>How many answers wait, in words.</summary>
    public void ShowCount(int newMessages) =>
        count.text =
            newMessages == 1
                ? L.Get("Support has answered you.")
                : string.Format(
                    CultureInfo.InvariantCulture,
                    L.Get("Support has answered you {0} times."),
                    newMessages
                );

    /// <summary>
    /// The cast picks the inherited overload that takes an object; without it this method would
    /// call itself without end.
    /// </summary>
    public void Close(int i) => Close((object)i);

    public void GotoMessagesButtonClicked(UIEvent e) => ConversationSelected();

    public void OnClose(UIEvent e) => ClosedSelected();
}
