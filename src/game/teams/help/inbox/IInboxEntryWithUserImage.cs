using CorvaneModules.UserImages;

namespace CorvaneModules.TeamInboxForRureze;

/// <summary>A row with the sender's picture.</summary>
public interface IInboxEntryWithUserImage
{
    IUserImageWidget? GetUserImageWidget();
}
