using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;
using CorvaneModules.UserImages;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>What every chat tab of every tab set shares.</summary>
public sealed record ChatTabDependencies(
    IAssetModelFactory AssetModelFactory,
    IChat Chat,
    IViewChatState ViewChatState,
    ITeamUserAccount TeamUserAccount,
    IUserImagesUpdater UserImagesUpdater,
    IDialogDisplayer DialogDisplayer,
    ITime Time
);
