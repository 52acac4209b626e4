using Code.GameUI;
using Corvane.GameCore.ButtonArea;
using Corvane.GameCore.Settings;
using CorvaneModules.AbTests;
using CorvaneModules.BonusLevels;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.SystemInformation;
using Match3.Visuals;

namespace Moravel.Booting;

/// <summary>Stage 16: the season pass, the game board's handler, the gacha, user support, the settings screen and the surveys.</summary>
internal sealed partial class Stage16BoardAndSettings(
    Boot boot,
    Stage03SharedFactories.Built shared,
    Stage05LevelPlay.Built levelPlay,
    Stage06LevelDatabases.Built levelDatabases,
    Stage07StoryAndMap.Built storyAndMap,
    Stage11Aftermath.Built aftermath,
    Stage12MapHooks.Built mapHooks,
    Stage13HubAndPets.Built hubAndPets,
    Stage14Offers.Built offers,
    Stage15TeamFeatures.Built teamFeatures
) : BootStage(boot)
{
    /// <param name="SeasonPass">Its handlers for the feature manager, and the rest for the board's selectors.</param>
    /// <param name="Gacha">Its data for the unique card test, which asks the gacha's machines, and its handler for the feature manager.</param>
    /// <param name="SupportUser">Who writes to support, for the feedback of the review prompt.</param>
    /// <param name="SupportAttachments">What hands support's gifts out, for the same prompt.</param>
    /// <param name="Surveys">Its handler for the feature manager.</param>
    public sealed record Built(
        CorvaneModules.SeasonPass.SeasonPassSystem SeasonPass,
        CorvaneModules.Gacha.GachaSystem Gacha,
        CorvaneModules.UserSupport.IUser SupportUser,
        CorvaneModules.UserSupport.IAttachmentsListener SupportAttachments,
        CorvaneModules.Surveys.SurveysSystem Surveys
    );

    public Built Load()
    {
        var seasonPass = LoadSeasonPass();
        _ = new GameBoardLifecycleHandler(
            new TutorialFilter(storyAndMap.MainLevels.MainLevelsManager),
            new CoinsMultiplierABTestSystemBuilder(Result<IAbTestModel>()).Build().Listener
        );

        var gacha = LoadGacha();
        var (support, attachments) = LoadUserSupport(seasonPass, gacha);

        _ = new SettingsSystemBuilder(
            Result<IFlowStack>(),
            Result<IButtonAreaModel>(),
            Result<IUIController>(),
            shared.AudioToggle,
            Result<IConfigurationManager>(),
            Result<ISystemInfo>(),
            support.Conversations,
            support.UnreadMessages,
            support.ControllerFactory,
            levelDatabases.LevelDatabases
        ).Build();
        var surveys = LoadSurveys();
        return new(seasonPass, gacha, support.User, attachments, surveys);
    }
}
