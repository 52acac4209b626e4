/*
 * Gives a teammate's request row its common part, its attempt bar and a message about an
 * unavailable level. The row does not judge the level itself:
 * OtherLevelHelpsRequestChatListEntryController turns the message on after a help press, and the
 * message's own button turns it off.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.TeamChatForRureze;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>A teammate's level help request, with the button that plays it for them.</summary>
[Authored]
public sealed class OtherLevelHelpsRequestChatListEntry : OtherRequestChatListEntry, IOtherLevelHelpRequestChatListEntry
{
    private LevelHelpsRequestCommonWidget commonWidget = null!;

    private UIInstantiator progressDisplayInstantiator = null!;

    private SceneObject levelUnavailableInfoPivot = null!;

    public LevelHelpsRequestCommonWidget GetLevelHelpsRequestCommonWidget() => commonWidget;

    /// <summary>
    /// Throws when nothing was made, so a badly authored row is named here instead of failing later
    /// in the indicators' controller.
    /// </summary>
    public LevelHelpRequestProgressDisplayWidget GetLevelHelpProgressBarWidget() =>
        Made<LevelHelpRequestProgressDisplayWidget>(progressDisplayInstantiator)
        ?? throw new InvalidDataException($"{SceneObject.Name} has no attempt indicators");

    public void ShowLevelUnavailableMessage() => levelUnavailableInfoPivot.SetActive(true);

    /// <summary>Bound to the message's button.</summary>
    public void HideLevelUnavailableMessage(UIEvent? uiEvent) => levelUnavailableInfoPivot.SetActive(false);
}
