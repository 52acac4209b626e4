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
            LoadBoardAndSettings,
            LoadFeatureHandlers,
            LoadCommonAnalytics,
            LoadAbTestsAndTutorials,
        ];
        foreach (var stage in stages)
        {
            stage();
            yield return null;
        }
        yield return DownloadStorylines();
        LoadStorylines();
        yield return null;
        LoadPresentation();
        yield return null;
        LoadCompletion();
        // The age gate and, where due, the tracking question come before anything else.
        yield return Result<IPlayerConsentsPresenter>().Show();
        LoadFirstScreen();
    }

    private T Result<T>() => boot.GetBuildResult<T>();
}
