/*
 * Stands in for a teammate's request row so that tutorial code can be tested without a real chat
 * list. A test raises HelpPressed through PressHelp and moves the row through its transform; the
 * other members do nothing or return null.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.Teams;

namespace Orvelind.Game.Tests;

/// <summary>A teammate's request row in the chat, of which the tips that point at it use only the Help.</summary>
internal sealed class RequestRowFake(UIElement? help = null) : IOtherRequestChatListEntry
{
    private readonly SceneObject sceneObject = new("Row");

    public event Action HelpPressed = delegate { };
    public event Action InfoPressed = delegate { };
    public event Action EntryPressed = delegate { };

    public void PressHelp() => HelpPressed();

    /// <summary>
    /// Null when no help element was given, despite the type, so tests that read it must pass one.
    /// </summary>
    public UIElement HelpButtonUiElement => help!;

    public UIElement UIElement => help!;

    /// <summary>
    /// Falls back to the row's own scene object, so a position can be set without a help element.
    /// </summary>
    public Transform transform => help?.Transform ?? sceneObject.Transform;

    public void EnableDonateButton() { }

    public void GrayOutDonateButton() { }

    public IRewardWidget GetRewardWidget() => null!;

    public void ShowInfoBox() { }

    public void HideInfoBox() { }

    public CorvaneModules.UserImages.IUserImageWidget? GetUserImageWidget() => null;

    public void AdjustToContent() { }

    public void Initialize(IChatMessage data) { }

    public void UpdateEntry(IChatMessage data, int listIndex) { }

    public void Emphasize() { }

    public void DeEmphasize() { }

    public void Destroy() { }
}
