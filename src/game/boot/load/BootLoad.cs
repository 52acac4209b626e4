using CorvaneModules.PlayerConsent;

namespace Moravel.Booting;

/// <summary>Builds by hand, a stage a frame, the systems that the bootstrapper does not. Each stage is a file, with the fields that it fills.</summary>
internal sealed partial class BootLoad(Boot boot)
{
    /// <summary>The frames that the load takes when nothing has to be downloaded or asked.</summary>
    public const int Steps = 22;

    public IEnumerator Run()
    {
        Action[] stages =
        [
            FetchBuildResults,
            LoadDeviceServices,
            LoadFlowStack,
            LoadSharedFactories,
            LoadProfileViews,
            LoadLevelPlay,
            LoadLevelDatabases,
            LoadStoryAndMap,
            LoadMenuTutorialConditions,
            LoadLevelAnalytics,
            LoadLevelEventDecorator,
            LoadAftermath,
            LoadMapHooks,
            LoadHubAndPets,
            LoadOffers,
            LoadTeamFeatures,
            LoadBoardAndSettings,
            LoadFeatureHandlers,
            LoadCommonAnalytics,
            LoadAbTestsAndTutorials,
        ];
        foreach (var stage in stages)
        {
            CurrentStage = stage.Method.Name;
            stage();
            yield return null;
        }
        CurrentStage = nameof(DownloadStorylines);
        yield return DownloadStorylines();
        CurrentStage = nameof(LoadStorylines);
        LoadStorylines();
        yield return null;
        CurrentStage = nameof(LoadPresentation);
        LoadPresentation();
        yield return null;
        CurrentStage = nameof(LoadCompletion);
        LoadCompletion();
        // The age gate and, where due, the tracking question come before anything else.
        yield return Result<IPlayerConsentsPresenter>().Show();
        CurrentStage = nameof(LoadFirstScreen);
        LoadFirstScreen();
        Completed = true;
    }

    /// <summary>Whether every stage ran; a stage that throws ends the routine with this still false.</summary>
    public bool Completed { get; private set; }

    /// <summary>The stage that runs, or the one that threw.</summary>
    public string CurrentStage { get; private set; } = nameof(FetchBuildResults);

    private T Result<T>() => boot.GetBuildResult<T>();
}
