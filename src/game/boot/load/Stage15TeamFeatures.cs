using CorvaneModules.ProfileAvatars;
using CorvaneModules.UserAccounts;
using Moravel.ProfileAvatars;

namespace Moravel.Booting;

/// <summary>Stage 15: the team chat and what rides on it, such as the frames that the profile shows.</summary>
internal sealed partial class Stage15TeamFeatures(
    Boot boot,
    Stage03SharedFactories.Built shared,
    Stage04ProfileViews.Built profileViews,
    Stage05LevelPlay.Built levelPlay
) : BootStage(boot)
{
    public void Load()
    {
        var chat = LoadTeamChat();
        _ = LoadTeamScreens(chat);
        _ = new AvatarFrameUpdaterSystemBuilder(
            Result<IAccount>(),
            chat.Chat,
            Result<IAvatarFrameAccessibility>()
        ).Build();
    }
}
