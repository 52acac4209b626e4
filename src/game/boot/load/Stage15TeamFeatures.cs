using CorvaneModules.LevelHelps;
using CorvaneModules.ProfileAvatars;
using CorvaneModules.TeamLevelHelps;
using CorvaneModules.UserAccounts;
using Moravel.ProfileAvatars;

namespace Moravel.Booting;

/// <summary>Stage 15: the team chat and what rides on it, such as the frames that the profile shows.</summary>
internal sealed partial class Stage15TeamFeatures(
    Boot boot,
    Stage03SharedFactories.Built shared,
    Stage04ProfileViews.Built profileViews,
    Stage05LevelPlay.Built levelPlay,
    Stage06LevelDatabases.Built levelDatabases,
    Stage07StoryAndMap.Built storyAndMap,
    Stage11Aftermath.Built aftermath,
    Stage12MapHooks.Built mapHooks
) : BootStage(boot)
{
    /// <param name="LevelHelps">The play of a teammate's level: its state for the season pass, the gacha and the board's areas.</param>
    /// <param name="TeamLevelHelpFeatureHandler">The scheduled periods of team level help, for the feature manager.</param>
    public sealed record Built(LevelHelpsSystem LevelHelps, ITeamLevelHelpFeatureHandler TeamLevelHelpFeatureHandler);

    private TeamLevelHelpForRurezeSystem? teamLevelHelp;

    public Built Load()
    {
        var levelHelps = LoadLevelHelps();
        var chat = LoadTeamChat();
        _ = LoadTeamScreens(chat, levelHelps);
        _ = new AvatarFrameUpdaterSystemBuilder(
            Result<IAccount>(),
            chat.Chat,
            Result<IAvatarFrameAccessibility>()
        ).Build();
        return new(
            levelHelps,
            (teamLevelHelp ?? throw new InvalidOperationException("The team level help was not built")).featureHandler
        );
    }
}
