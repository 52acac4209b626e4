using CorvaneModules.ProfileAvatars;
using CorvaneModules.UserAccounts;
using Moravel.ProfileAvatars;

namespace Moravel.Booting;

/// <summary>Stage 15: what rides on the team chat; without teams, only the frames that the profile shows.</summary>
internal sealed partial class Stage15TeamFeatures(Boot boot) : BootStage(boot)
{
    public void Load()
    {
        var chat = LoadTeamChat();
        _ = new AvatarFrameUpdaterSystemBuilder(Result<IAccount>(), chat, Result<IAvatarFrameAccessibility>()).Build();
    }
}
