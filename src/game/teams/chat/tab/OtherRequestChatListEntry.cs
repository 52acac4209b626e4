/*
 * Gives a teammate's request row its help button and reward widget, each made from its
 * instantiator on first use, and passes presses of the button on through HelpPressed.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamChatForRureze;

/// <inheritdoc cref="IOtherRequestChatListEntry"/>
[Authored]
public class OtherRequestChatListEntry : RequestChatListEntry, IOtherRequestChatListEntry
{
    public UIInstantiator helpButtonInstantiator = null!;

    public UIInstantiator rewardWidgetInstantiator = null!;

    public event Action HelpPressed = delegate { };

    public UIElement HelpButtonUiElement => HelpButton.Require<UIElement>();

    /// <summary>
    /// Made returns null for an unset instantiator; a teammate's row cannot do without this button,
    /// so it throws with the scene object's name.
    /// </summary>
    private GrayableButton HelpButton =>
        Made<GrayableButton>(helpButtonInstantiator)
        ?? throw new InvalidDataException($"{SceneObject.Name} has no help button");

    public void EnableDonateButton() => HelpButton.SetDefault();

    public void GrayOutDonateButton() => HelpButton.SetGrayed();

    public IRewardWidget GetRewardWidget() =>
        Made<SendLifeRewardWidget>(rewardWidgetInstantiator)
        ?? throw new InvalidDataException($"{SceneObject.Name} has no reward widget");

    /// <summary>Bound to the help button.</summary>
    public void Donate(UIEvent? uiEvent) => HelpPressed();
}
