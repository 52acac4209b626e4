using CorvaneModules.ProfileAvatars;
using CorvaneModules.ProfileSynchronization;
using CorvaneModules.UserAccounts;
using Moravel.Pending;
using Moravel.ProfileAvatars;

namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>Stage 15: what rides on the team chat; without teams, only the frames that the profile shows.</summary>
    private void LoadTeamFeatures()
    {
        // >> level helps, the team chat and the features on it
        _ = new AvatarFrameUpdaterSystemBuilder(
            Result<IAccount>(),
            new PendingChat(), // >> the team chat's IChat
            Result<IAvatarFrameAccessibility>()
        ).Build();
    }
}
