using CorvaneModules.Foundation;
using CorvaneModules.ProfileAvatars;
using CorvaneModules.Teams.Chat;
using CorvaneModules.UserAccounts;

namespace Moravel.ProfileAvatars;

/// <summary>The frame updater, for whoever needs to change the profile's frame.</summary>
public sealed record AvatarFrameUpdaterSystem(IAvatarFrameProfileUpdater AvatarFrameProfileUpdater) : ISystem;

/// <summary>Builds the frame updater over the game's frame settings.</summary>
public sealed class AvatarFrameUpdaterSystemBuilder(
    IAccount account,
    IChat teamsChat,
    IAvatarFrameAccessibility avatarFrameAccessibility
) : SystemBuilder<AvatarFrameUpdaterSystem>
{
    public override AvatarFrameUpdaterSystem Build() =>
        new(
            new AvatarFrameProfileUpdater(
                Resources.Require<AvatarFrameProfileUpdaterSettings>(AvatarFrameProfileUpdaterSettings.ResourceName),
                avatarFrameAccessibility,
                account,
                teamsChat
            )
        );
}
