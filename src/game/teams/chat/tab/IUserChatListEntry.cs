using CorvaneModules.UserImages;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>A row of a player's, with their picture.</summary>
public interface IUserChatListEntry : IChatListEntry
{
    /// <summary>Made on first use; none when the template has no picture.</summary>
    IUserImageWidget? GetUserImageWidget();
}
