/*
 * Builds the live version manager over its configuration, and offers the update prompt as a step
 * that placements can run. A run asks the manager whether the player may be told and whether the
 * installed version is behind, then shows the view, waits for it to close and reads the player's
 * answer from it. A flag on the runnable keeps the prompt from returning until the application
 * next comes to the foreground.
 */
using CorvaneModules.AppStoreLauncher;
using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.LiveVersion;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.SystemInformation;
using IAssetModel = CorvaneModules.LiveVersion.IAssetModel;

namespace CorvaneModules.LiveVersion
{
    /// <summary>What the live version module offers.</summary>
    public sealed record LiveVersionSystem(ILiveVersionManager LiveVersionManager, IAssetModel AssetModel) : ISystem;

    /// <summary>Builds the live version manager over the configuration.</summary>
    public sealed class LiveVersionSystemBuilder(
        IConfigurationManager configManager,
        IMainLevels mainLevels,
        IStoreLauncher storeLauncher,
        ISystemInfo systemInfo
    ) : SystemBuilder<LiveVersionSystem>
    {
        public override LiveVersionSystem Build() =>
            new(
                new LiveVersionManager(
                    new ConfigurationGetterFactory(configManager).GetConfiguration<LiveVersionConfig>(),
                    mainLevels,
                    storeLauncher,
                    systemInfo
                ),
                new AssetModel()
            );
    }
}

namespace CorvaneModules.LiveVersionManagerForPlacements
{
    /// <summary>Offers a prompt to update at placements, at most once a play session.</summary>
    public sealed class LiveVersionUpdatePlacementRunnable : IPlacementRunnableCanBreak
    {
        private readonly ILiveVersionManager liveVersionManager;
        private readonly IAssetModel assetModel;
        private bool newVersionUpdateShownThisSession;

        public LiveVersionUpdatePlacementRunnable(
            ILiveVersionManager liveVersionManager,
            IAssetModel assetModel,
            IApplicationLifeCycleEvents applicationLifeCycleEvents
        )
        {
            (this.liveVersionManager, this.assetModel) = (liveVersionManager, assetModel);
            // A return to the foreground counts as a new session, so a player who comes back from
            // the store without updating can be prompted again.
            applicationLifeCycleEvents.ApplicationWillEnterForeground += () => newVersionUpdateShownThisSession = false;
        }

        public string ID => "LiveVersionUpdate";

        public IEnumerator Run(IPlacementViewMediator placementViewMediator, EnumeratorResult<bool> breakFlow)
        {
            // The flag comes first, so that once the prompt was shown the configuration and levels
            // are not asked again. A refusal leaves the flag unset, and the next placement repeats
            // the questions.
            if (
                newVersionUpdateShownThisSession
                || !liveVersionManager.IsAllowedToNotify()
                || !liveVersionManager.DoesVersionNeedUpdating()
            )
                yield break;
            // Set before the view opens, so that "not now" uses up the session as well as an
            // update does.
            newVersionUpdateShownThisSession = true;
            var view = assetModel.CreateLiveVersionUpdateView();
            yield return placementViewMediator.ShowViewInstance(view).WaitForClose();
            if (!view.UpdateClicked)
                yield break;
            // Reached on an update click alone; after a dismissal the caller's value stays as it
            // was.
            breakFlow.value = true;
            liveVersionManager.OpenStorePage();
        }
    }
}
