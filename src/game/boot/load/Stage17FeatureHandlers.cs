/*
 * Joins the features built by earlier stages to the feature manager and to the level screens. Load
 * is one ordered script: it collects the handlers and registers them, sets up the themed story's
 * tutorials and the teaser, then fills the content areas of the level views, the background and
 * the game board, and ends with the settings backup. One repository of content areas runs through
 * the three selector builders, and small local functions make the providers that recur in their
 * lists. It builds hardly any feature itself, so a change here mostly alters what is shown where
 * and in which order.
 */
using Code.GameUI;
using CorvaneModules.AttemptsTournament;
using CorvaneModules.BeginnersLuck;
using CorvaneModules.ChapterRating;
using CorvaneModules.DynamicContentAreas;
using CorvaneModules.EndgameTournament;
using CorvaneModules.FeatureManager;
using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PuzzleGames.LevelRush;
using CorvaneModules.SystemInformation;
using CorvaneModules.TimeTracking;
using CorvaneModules.UserSettings;
using CorvaneModules.UserSettingsBackup;
using Moravel.LevelHelps;

namespace Moravel.Booting;

/// <summary>Stage 17: scheduled features, content areas and the settings backup.</summary>
internal sealed partial class Stage17FeatureHandlers(
    Boot boot,
    Stage03SharedFactories.Built shared,
    Stage05LevelPlay.Built levelPlay,
    Stage07StoryAndMap.Built storyAndMap,
    Stage11Aftermath.Built aftermath,
    Stage12MapHooks.Built mapHooks,
    Stage13HubAndPets.Built hubAndPets,
    Stage14Offers.Built offers,
    Stage15TeamFeatures.Built teamFeatures,
    Stage16BoardAndSettings.Built boardAndSettings
) : BootStage(boot)
{
    /// <summary>
    /// Returns no record, unlike stages 16 and 18: what is made here lives on through the
    /// registries, factories and events it is given to. A new scheduled feature needs its handler
    /// in the list below before the registration call. In that list the themed story's handler
    /// stands between team level help and the surveys.
    /// </summary>
    public void Load()
    {
        // The feature manager takes every handler in one call, in this order: level rush, sprint (and the further races
        // of its rules), collection league,
        // chapter rating, endgame tournament, one-life league, hot streak, beginners luck, team level help, surveys,
        // the end-of-content attempts tournament, the other attempts tournament, the level calendar, the gacha, the season
        // pass and its double tokens. Each comes from the record of the stage that built its feature.
        List<IFeatureTypeHandler> featureHandlers =
        [
            .. aftermath.LevelRushes.Rows.Select(race => race.Handler),
            .. aftermath.Leagues.HandlersWith(Result<IChapterRatingFeatureHandler>()),
            aftermath.HotStreak.FeatureHandler,
            mapHooks.BeginnersLuck.FeatureHandler,
            teamFeatures.TeamLevelHelpFeatureHandler,
            mapHooks.ThemedStory.FeatureHandler,
            boardAndSettings.Surveys.SurveyFeatureHandler,
            .. mapHooks.Tournaments.Kinds.Select(kind => kind.Handler),
            offers.LevelCalendar.FeatureHandler,
            boardAndSettings.Gacha.FeatureHandler,
            boardAndSettings.SeasonPass.FeatureHandler,
            boardAndSettings.SeasonPass.DoubleTokensFeatureHandler,
        ];
        // Before the tournament after the last level starts, the player hears that the levels have run out.
        mapHooks.Tournaments.EndOfContent.AttemptsTournamentMapViewHelper.RegisterEndOfContentViewFlows(
            hubAndPets.EndOfContent.EndOfContentViewFlows
        );
        // Once new levels take the play button back from a running tournament, a tutorial points at its map button.
        shared.MenuTutorials.ConditionRegistry.AddCondition(
            new AttemptsTournamentEOCSideButtonTutorial(
                mapHooks.MapIdlePlacements,
                mapHooks.Tournaments.EndOfContent.Activation
            )
        );
        // Made before the registration below, so it is in place by the time the feature manager
        // learns of the chapter rating handler, which entered the list among the leagues.
        _ = new ChapterRatingFlowStarter(hubAndPets.LocationHub.BrowseTasksFactory, Result<IFlowFactory>());
        // The list is complete by now: its spreads ran when it was created, so a race or
        // tournament kind added to its rows after that point would not be registered.
        Result<IFeatureManager>().RegisterFeatureHandlers(featureHandlers);
        // The themed story's tutorials look for a running storyline, which needs the handlers registered.
        LoadThemedStoryTutorials();
        // The teaser announces a themed story before it opens; its button and view act on their own.
        new Moravel.Teaser.TeaserSystemBuilder(
            Result<IFeatureManager>(),
            Result<Corvane.GameCore.ButtonArea.IButtonAreaModel>(),
            Result<CorvaneModules.BriskUi.IViewPresenter>(),
            Result<CorvaneModules.PuzzleGames.GameCore.IFullScreenManager>(),
            storyAndMap.Story.StorylineProgressionCollection.GetMainStorylineProgression(),
            Result<IConfigurationGetterFactory>(),
            storyAndMap.MainLevels.MainLevelsManager,
            storyAndMap.LiveVersion.LiveVersionManager,
            Result<CorvaneModules.Analytics.Interfaces.IAnalytics>(),
            storyAndMap.Story
        ).Build();

        var story = storyAndMap.Story;
        // The level view, background and game board selectors all receive this one repository.
        // Building another for any of them would split the areas between two.
        var contentAreas = new DynamicContentAreasSystemBuilder().Build().Repository;
        var beginnersLuck = mapHooks.BeginnersLuck;
        // One object supplies the attempts tournaments' content for level start, objective,
        // completion, out of moves, aftermath, background and game board, so it is built once,
        // ahead of all the selectors.
        var tournaments = new AttemptsTournamentLevelScreens(
            mapHooks.Tournaments,
            levelPlay.PlayFlowEvents,
            Result<CorvaneModules.PuzzleGames.GameCore.IFlowStack>()
        );
        // Each call makes a new provider; only the asset name differs, while activation, asset
        // factory and context checker are shared. The name is plain text, so the compiler does not
        // catch a misspelt one.
        IAreaContentProvider BeginnersLuckArea(string assetName) =>
            new BeginnersLuckAreaContentProvider(
                beginnersLuck.Activation,
                beginnersLuck.AssetFactory,
                mapHooks.BeginnersLuckContextChecker,
                assetName
            );
        // The template function picks an area from each race's kind, and each provider is tied to
        // its own race's activation. With two rows, the call for LevelCompletedArea gives two
        // providers and the call for LevelStartArea two more, both in row order. Select is lazy,
        // so the providers are created when the list that spreads them is built.
        var rushes = aftermath.LevelRushes;
        // Each race's, in the rows' order: level rush, the sprint, then the further races.
        IEnumerable<IAreaContentProvider> RushAreas(Func<LevelRushKind, string> template) =>
            rushes.Rows.Select(race => new LevelRushAreaContentProvider(
                rushes.ContextChecker,
                new ResourceAreaContentTemplateLoader(template(race.Kind)),
                race.Activation
            ));
        var themedLooks = mapHooks.ThemedStory;
        // Takes a function rather than a template, so nothing is read from the event's asset
        // bundle while booting. The loader holds the function together with the bundle model
        // factory and the orchestrator, and can apply it once a template is wanted.
        ThemedStoryClient.ThemedStoryAreaContentTemplateLoader ThemedLook(
            Func<
                ThemedStoryClient.IThemedStoryClientAssetBundleModel,
                CorvaneModules.DynamicContentAreas.AreaContentTemplate
            > look
        ) => new(themedLooks.ClientAssetBundleModelFactory, look, themedLooks.Orchestrator);
        // The endgame tournament is found among the leagues by its system type. Its three screens
        // go to the progress, objective and out of moves lists below.
        var endgameScreens = aftermath.Leagues.System<EndgameTournamentSystem>().LevelScreens;
        // The main storyline is passed as a method, not a value, so the selector can ask for it
        // again later; the teaser above gets the progression itself. The unnamed lists are told
        // apart by position alone: start of level, objective, level completed, then the races at
        // level start. Entries keep the order written, and that order differs between lists:
        // beginners luck leads the first but closes the second.
        ContentAreaSelectorBuilder.Build(
            contentAreas,
            aftermath.HotStreak.Activation,
            aftermath.HotStreakContextChecker,
            levelPlay.PlayFlowEvents,
            story.StorylineProgressionCollection.GetMainStorylineProgression,
            new CorvaneModules.ThemedStoryEvent.ThemedStarLevelCompletedContentProvider(
                mapHooks.ThemedStory.ThemedStarAwardPrerequisites,
                mapHooks.ThemedStory.AssetBundleModelFactory,
                ThemedLook(looks => looks.GetThemedStarForLevelCompletedView())
            ),
            new(
                [
                    BeginnersLuckArea("BeginnersLuckProgressAndInfo"),
                    .. tournaments.LevelStart,
                    endgameScreens.ProgressDisplay,
                ],
                [
                    endgameScreens.ObjectiveCharacter,
                    .. tournaments.LevelObjective,
                    BeginnersLuckArea("BeginnersLuckLevelObjectiveTop"),
                ],
                [
                    .. RushAreas(kind => kind.LevelCompletedArea),
                    BeginnersLuckArea("BeginnersLuckProgressAndTokenAnimator"),
                    .. tournaments.LevelCompleted,
                ],
                [.. RushAreas(kind => kind.LevelStartArea)],
                ThemedCharacters: new(
                    ThemedLook(looks => looks.GetThemedStoryRetryCharacter()),
                    ThemedLook(looks => looks.GetThemedLevelViewsCharacter())
                ),
                OutOfMoves: [endgameScreens.OutOfMovesCharacter, .. tournaments.OutOfMoves],
                Aftermath: tournaments.Aftermath
            ),
            new DefaultAreaContentProvider(
                new ThemedStoryResourceLoader(
                    mapHooks.ThemedStory.ThemedStarAwardPrerequisites,
                    mapHooks.ThemedStory.ThemedStoryResourcesModel,
                    resources => resources.GetThemedStarButtonForLevelCompleteView()
                )
            )
        );
        // Created only for its constructor, which receives the same play flow events as the
        // tournament screens and the selector above.
        _ = new LevelCharacterLinesHandler(levelPlay.PlayFlowEvents);
        // The themed background is wrapped as the default provider and the tournaments' background
        // is a separate argument, so the two must not change places.
        LevelBackgroundSelectorBuilder.BuildLevelBackgroundSelector(
            contentAreas,
            new DefaultAreaContentProvider(ThemedLook(looks => looks.GetThemedLevelBackground())),
            tournaments.Background
        );
        // After a won level's view closes, the hot streak shows its climb before any league takes the win.
        aftermath.HotStreak.RewardController.RegisterLevelCompletedSequenceHandler(
            storyAndMap.MainLevels.LevelCompletedSequenceFactory
        );
        // LevelComplete is null for a league with nothing to add after a win, and the conditional
        // call then skips it. If the second of three leagues has none, the first and third still
        // register, in that order. Keep the loop below the hot streak's registration, since both
        // add to the same sequence factory.
        foreach (var league in aftermath.Leagues.Kinds)
            league.LevelComplete?.Invoke(storyAndMap.MainLevels.LevelCompletedSequenceFactory);
        var seasonPass = boardAndSettings.SeasonPass;
        // Its state goes to the logo, the top banner, the season pass and the gacha below, so all
        // four follow the same answer on whether a level is played as help.
        var levelHelps = teamFeatures.LevelHelps;
        // Three lists go in by position: the team help logo and banner, then the season pass and
        // the themed star, then the tournaments, beginners luck and the gacha. The themed logo
        // comes last, as the default. Moving a provider to another list changes its part on the
        // board, not just its rank.
        GameBoardLogoSelectorBuilder.BuildGameBoardSelector(
            Result<IConfigurationManager>(),
            contentAreas,
            [
                new LevelHelpsGameBoardLogoAreaContentProvider(levelHelps.levelHelpState, levelHelps.assetModelFactory),
                new LevelHelpsGameBoardTopBannerAreaContentProvider(
                    levelHelps.levelHelpState,
                    levelHelps.assetModelFactory
                ),
            ],
            [
                new CorvaneModules.SeasonPass.SeasonPassGameBoardAreaContentProvider(
                    seasonPass.AssetFactory,
                    seasonPass.FeatureActivation,
                    levelHelps.levelHelpState,
                    seasonPass.UpdateToPlayShowCondition
                ),
                // The festival star that a win will bring, while a won level still gives one.
                new ThemedStoryClient.ThemedStoryAreaContentProvider(
                    new CorvaneModules.ThemedStoryEvent.ThemedStarAwardLoader(
                        themedLooks.ThemedStarAwardPrerequisites,
                        ThemedLook(looks => looks.GetThemedInGameToken())
                    )
                ),
            ],
            [
                .. tournaments.GameBoard,
                BeginnersLuckArea("BeginnersLuckTokensGameBoard"),
                new CorvaneModules.Gacha.GachaSystemGameBoardAreaContentProvider(
                    boardAndSettings.Gacha.AssetFactory,
                    boardAndSettings.Gacha.FeatureDataProvider,
                    levelHelps.levelHelpState,
                    boardAndSettings.Gacha.UpdateToPlayShowCondition,
                    boardAndSettings.Gacha.Progression
                ),
            ],
            new DefaultAreaContentProvider(ThemedLook(looks => looks.GetThemedGameBoardLogo()))
        );

        // Nothing in this stage uses the built backup, so the result is dropped; it works from the
        // services passed in, among them the user settings, the time tracker and the application's
        // life cycle events.
        new UserSettingsBackupSystemBuilder(
            Result<ConstantsProvider>(),
            Result<ISystemInfo>(),
            Result<IUserSettings>(),
            Result<IConfigurationGetterFactory>(),
            storyAndMap.MainLevels.MainLevelsManager,
            Result<ITimeTracker>(),
            Result<ApplicationLifeCycleEvents>()
        ).Build();
    }
}
