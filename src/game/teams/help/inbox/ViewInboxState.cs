/*
 * Remembers whether the inbox is on view and tells listeners about real changes only, so setting
 * the same value twice in a row raises no second event.
 */
namespace CorvaneModules.TeamInboxForRureze;

/// <inheritdoc cref="IViewInboxStateWriter"/>
public sealed class ViewInboxState : IViewInboxStateWriter
{
    public event Action StateChanged = delegate { };

    public bool IsBeingViewed { get; private set; }

    public void SetIsBeingViewed(bool isBeingViewed)
    {
        if (IsBeingViewed == isBeingViewed)
            return;
        // Stored before the event, so a handler that reads IsBeingViewed sees the new value.
        IsBeingViewed = isBeingViewed;
        StateChanged();
    }
}
