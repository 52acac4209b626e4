using CorvaneModules.ThemedStoryEvent.Assets;
using CorvaneModules.ThemedStoryEvent.Map;
using CorvaneModules.ThemedStoryEvent.Story;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>The themed story event as the rest of the game meets it.</summary>
/// <param name="FeatureHandler">For the feature manager's list of handlers.</param>
/// <param name="Activation">The window onto the event's instances.</param>
/// <param name="Orchestrator">Which storyline runs or waits.</param>
/// <param name="SetupCollection">Every storyline's setup.</param>
/// <param name="StorylineCompletionModel">The storylines finished for good.</param>
/// <param name="Availability">Whether a storyline's zone can be entered.</param>
/// <param name="LocationSwitch">Takes the player to a zone.</param>
/// <param name="ThemeMapStateFactory">Makes each visit's zone map state.</param>
/// <param name="OfferPurchaseModel">The bought offer tiers.</param>
/// <param name="Teaser">The storyline the hub announces.</param>
/// <param name="StorylineSetups">The running storyline's setup, for the story's task list pieces.</param>
/// <param name="AssetBundleModelFactory">The running storyline's downloaded bundle.</param>
/// <param name="ClientAssetBundleModelFactory">The running storyline's looks of level play.</param>
/// <param name="TasksFlowLauncher">Opens the running storyline's task list.</param>
/// <param name="LevelPlayer">Plays a level for the task list's "play a level".</param>
/// <param name="UIDownloader">Downloads and keeps each storyline's feature bundle.</param>
/// <param name="ThemedStoryIntroduction">Tells of a storyline once at the map's rest, before it is entered.</param>
/// <param name="Downloads">The downloads of a storyline's content.</param>
/// <param name="ThemedStoryResourcesModel">The templates that ship with the game.</param>
/// <param name="ThemedStarAwardPrerequisites">Whether a won level still gives a themed star.</param>
/// <param name="OfferAvailabilityModel">Which offer tiers can be bought now.</param>
/// <param name="PendingPurchases">The offer tiers sent to the store and not yet delivered.</param>
/// <param name="AccessButton">Which storyline the garden's button into a zone shows.</param>
/// <param name="TeaserSetupRepository">The pictures of the storylines announced before they open.</param>
/// <param name="FeatureRulesFactory">The rules of each storyline's zone, by storyline, with the shared default.</param>
/// <param name="ControllerFactory">The event's flows (requirements, info, end), for a storyline's own rules.</param>
/// <param name="CompletionEvents">Tells as a storyline is finished by its last task.</param>
/// <param name="PlaysOnGarden">Whether a storyline is played among the garden's own tasks rather than in a zone.</param>
public sealed record ThemedStoryEventSystem(
    IThemedStoryFeatureHandler FeatureHandler,
    IThemedStoryActivation Activation,
    IThemedStoryOrchestrator Orchestrator,
    IThemedStoryFeatureSetupCollection SetupCollection,
    IThemedStorylineCompletionModel StorylineCompletionModel,
    IThemedStoryAvailability Availability,
    IStoryLocationSwitch LocationSwitch,
    ThemeMapStateFactory ThemeMapStateFactory,
    ThemedStoryOfferPurchaseModel OfferPurchaseModel,
    IThemedStoryTeaser Teaser,
    ThemedStorylineSetups StorylineSetups,
    IThemedStoryAssetBundleModelFactory AssetBundleModelFactory,
    ThemedStoryClient.IThemedStoryClientAssetBundleModelFactory ClientAssetBundleModelFactory,
    Controllers.IThemedTasksFlowLauncher TasksFlowLauncher,
    Levels.IThemedStoryLevelPlayer LevelPlayer,
    IThemedStoryUIDownloader UIDownloader,
    CorvaneModule.ThemedStoryEvent.Controllers.ThemedStoryIntroductionPlacementRunnable ThemedStoryIntroduction,
    IThemeFeatureAssetsDownloader Downloads,
    IThemedStoryResourcesModel ThemedStoryResourcesModel,
    IThemedStarAwardPrerequisites ThemedStarAwardPrerequisites,
    Offers.Availability.IThemedStoryOfferAvailabilityModel OfferAvailabilityModel,
    InAppPurchasing.IPersistedPendingPurchases PendingPurchases,
    IFeatureAccessButtonController AccessButton,
    IThemedStoryFeatureTeaserSetupRepository TeaserSetupRepository,
    IFeatureRulesFactoryRegistry FeatureRulesFactory,
    Controllers.IThemedStoryControllerFactory ControllerFactory,
    IThemedStorylineCompletionEvents CompletionEvents,
    Func<string, bool> PlaysOnGarden
) : CorvaneModules.Foundation.ISystem;
