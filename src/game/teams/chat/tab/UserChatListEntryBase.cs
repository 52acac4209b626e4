/*
 * Shows the sender's name in a player's row and hands out the picture widget, made on first
 * request. Both parts are optional: without a name label the height starts at zero, and without an
 * instantiator there is no picture.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Teams;
using CorvaneModules.UserImages;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>A row of a player's: their picture and, for teammates, their name as they wrote it.</summary>
[Authored]
public abstract class UserChatListEntryBase : ChatListEntryBase, IUserChatListEntry
{
    public UIInstantiator? userImageWidgetInstantiator;

    public UILabel? nameLabel;

    public IUserImageWidget? GetUserImageWidget()
    {
        if (userImageWidgetInstantiator is null)
            return null;
        if (userImageWidgetInstantiator.GetInstance() is null)
            userImageWidgetInstantiator.CreateInstance();
        return userImageWidgetInstantiator.GetInstance<UserImageWidget>();
    }

    /// <summary>
    /// Only a missing label skips the call; a message without a sender passes null on.
    /// </summary>
    public override void UpdateEntry(IChatMessage data, int listIndex) => nameLabel?.ShowLiterally(data.Sender?.Name);

    public override float GetMessageHeight() => nameLabel?.Size.Y ?? 0;
}
