using CorvaneModules.BriskUi;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.Placements;
using CorvaneModules.ProfileSynchronization;
using CorvaneModules.UserAccounts;

namespace CorvaneModules.SeasonPass;

/// <summary>
/// The runnable "SeasonPassMainView": the main view when it is due, else the reminders. A season that is ending shows
/// nothing more; the next season, a new instance, shows again.
/// </summary>
public sealed class SeasonPassMainViewPlacementRunnable : IPlacementRunnableCanBreak
{
    public const string RunnableId = "SeasonPassMainView";

    private readonly ISeasonPassActivation activation;
    private readonly ISeasonPassMainViewShowCondition seasonPassMainViewShowCondition;
    private readonly ISeasonPassReminderViewConditionsResolver seasonPassReminderViewConditionsResolver;
    private readonly ISeasonPassViewControllersFactory seasonPassViewControllersFactory;
    private readonly ISeasonPassIntroViewShowCondition seasonPassIntroViewShowCondition;
    private readonly ISpinnerViewController spinnerViewController;
    private readonly IAccount account;
    private readonly CorvaneModules.UserSettings.IUserSettings? userSettings;
    private string? aboutToDeactivateFeature;

    public SeasonPassMainViewPlacementRunnable(
        ISeasonPassActivation activation,
        ISeasonPassMainViewShowCondition seasonPassMainViewShowCondition,
        ISeasonPassReminderViewConditionsResolver seasonPassReminderViewConditionsResolver,
        ISeasonPassViewControllersFactory seasonPassViewControllersFactory,
        ISeasonPassIntroViewShowCondition seasonPassIntroViewShowCondition,
        ISpinnerViewController spinnerViewController,
        IAccount account,
        CorvaneModules.UserSettings.IUserSettings? userSettings = null
    )
    {
        this.userSettings = userSettings;
        this.activation = activation;
        this.seasonPassMainViewShowCondition = seasonPassMainViewShowCondition;
        this.seasonPassReminderViewConditionsResolver = seasonPassReminderViewConditionsResolver;
        this.seasonPassViewControllersFactory = seasonPassViewControllersFactory;
        this.seasonPassIntroViewShowCondition = seasonPassIntroViewShowCondition;
        this.spinnerViewController = spinnerViewController;
        this.account = account;
        // Kept by instance: remembering only that some season ended would silence every later one until a restart.
        activation.AboutToDeactivateFeature += () => aboutToDeactivateFeature = activation.FeatureID;
    }

    public string ID => RunnableId;

    public IEnumerator Run(IPlacementViewMediator placementViewMediator, EnumeratorResult<bool> didBreakFlow)
    {
        if (
            !activation.FeatureEnabled()
            || !activation.HasActiveFeature()
            || aboutToDeactivateFeature is not null && aboutToDeactivateFeature == activation.FeatureID
        )
            yield break;
        if (!account.HasValidProfile())
        {
            var spinner = spinnerViewController.ShowSpinnerView(CorvaneModules.Localization.L.Get("Please wait"));
            var profile = new EnumeratorResult<IProfile>();
            yield return account.EnsureProfileExists(profile);
            // The spinner gone before the answer went with every view at a change of screen: the garden that the
            // placement runs at has gone too, and nothing opens over the level or the other map, neither here nor
            // from the placement's runnables after this one, which the garden's next rest plays again.
            if (UIViewManager.Instance.GetViewLayer(spinner) is null)
            {
                didBreakFlow.value = true;
                yield break;
            }
            spinnerViewController.CloseSpinnerView(spinner);
            if (profile.value is null)
                yield break;
        }
        if (seasonPassMainViewShowCondition.CanShowMainView)
        {
            Log.Info("SeasonPass", () => "The season's main view opens by itself");
            if (seasonPassIntroViewShowCondition.CanShowIntroViewThisSeason())
                seasonPassIntroViewShowCondition.MarkIntroViewAsShownThisSeason();
            var main = seasonPassViewControllersFactory.CreateMainViewController(placementViewMediator);
            yield return main.ShowView(didBreakFlow);
            // Released by a change of the full screen: the garden has gone, and the reminders would open over the
            // level or the other map; the garden's next rest plays them again.
            PlacementBreak.IfReleased(main.Released, didBreakFlow);
            seasonPassMainViewShowCondition.MainViewShownAtleastOnceAfterLaunch = true;
            // Saved at once, so that the view that opens once a season does not open again after a restart.
            if (activation.GetInstanceCustomData() is { } data)
            {
                data.MainViewShownForCurrentFeatureInstance = true;
                userSettings?.SaveLocalSettings();
            }
            if (didBreakFlow.value)
                yield break;
        }
        yield return seasonPassReminderViewConditionsResolver.ResolveReminderViewConditions(
            placementViewMediator,
            didBreakFlow
        );
    }
}
