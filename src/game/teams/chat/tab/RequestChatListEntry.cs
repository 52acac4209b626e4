/*
 * Adds an info box, an info button and room for a progress bar to a player's row. The rows for the
 * player's own and for teammates' requests build on it and get their buttons through Made.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamChatForRureze;

/// <inheritdoc cref="IRequestChatListEntry"/>
[Authored]
public class RequestChatListEntry : UserChatListEntryBase, IRequestChatListEntry
{
    public int progressBarHeight;

    public SceneObject? infoBoxPivot;

    public event Action InfoPressed = delegate { };

    public void ShowInfoBox() => infoBoxPivot?.SetActive(true);

    public void HideInfoBox() => infoBoxPivot?.SetActive(false);

    public override float GetMessageHeight() => base.GetMessageHeight() + progressBarHeight;

    /// <summary>Bound to the row's info button.</summary>
    public void Info(UIEvent? uiEvent) => InfoPressed();

    /// <summary>A button made by an instantiator on first use.</summary>
    protected static T? Made<T>(UIInstantiator? instantiator)
        where T : Component
    {
        // An unset instantiator gives null, which callers either skip or turn into an exception.
        if (instantiator is null)
            return null;
        if (instantiator.GetInstance() is null)
            instantiator.CreateInstance();
        return instantiator.GetInstance<T>();
    }
}
