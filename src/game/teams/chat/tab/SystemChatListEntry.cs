using CorvaneModules.BriskUi;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>A line of the team's own, such as who joined; never resized.</summary>
[Authored]
public sealed class SystemChatListEntry : ChatListEntryBase
{
    public UILabel messageLabel = null!;

    public override void UpdateEntry(IChatMessage data, int listIndex) => messageLabel.ShowLiterally(data.MessageText);

    public override float GetMessageHeight() => UIElement.Size.Y;
}
