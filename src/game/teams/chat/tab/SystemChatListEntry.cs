using CorvaneModules.BriskUi;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>A line of the team's own, such as who joined; never resized.</summary>
public sealed class SystemChatListEntry : ChatListEntryBase
{
    [Authored, Required]
    public UILabel messageLabel = null!;

    public override void UpdateEntry(IChatMessage data, int listIndex) => messageLabel.ShowLiterally(data.MessageText);

    public override float GetMessageHeight() => UIElement.Size.Y;
}
