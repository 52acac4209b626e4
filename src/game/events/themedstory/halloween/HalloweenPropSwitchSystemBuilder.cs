using CorvaneModules.BriskUi;
using CorvaneModules.Foundation;
using CorvaneModules.LocationHub;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory;
using CorvaneModules.UserSettings;
using Moravel.Props;

namespace ThemedStoryClient;

/// <summary>The switch between the garden's Halloween and everyday looks, and what it remembers of the props.</summary>
public sealed record HalloweenPropSwitchSystem(
    IHalloweenPreviousPropSkins PreviousPropSkins,
    HalloweenPropSwitchFlowFactory FlowFactory
) : ISystem;

/// <summary>
/// Makes the prop switch and lists its button in the locations tab, shown on the garden once the Halloween storyline
/// has begun; the remembered looks follow every prop change from boot on.
/// </summary>
public sealed class HalloweenPropSwitchSystemBuilder(
    IUserSettings userSettings,
    IViewPresenter viewPresenter,
    IRurezeAssetLoader assetLoader,
    IPropsModel propsModel,
    IFlowStack flowStack,
    ITemplateLocationHubEntries templateEntries,
    IStorylineProgressionCollection storylineProgressionCollection,
    IMainMapLocationSwitch locationSwitch
) : SystemBuilder<HalloweenPropSwitchSystem>
{
    public override HalloweenPropSwitchSystem Build()
    {
        var assetModel = new HalloweenPropsAssetModel();
        var settings = assetModel.GetHalloweenPropSwitchSettings();
        var previous = new HalloweenPreviousPropSkins(userSettings, propsModel, assetLoader, settings);
        var switchers = new HalloweenPropSwitcherFactory(userSettings, assetLoader, propsModel, previous, settings);
        var flows = new HalloweenPropSwitchFlowFactory(viewPresenter, switchers, flowStack, assetModel, settings);
        var halloween = storylineProgressionCollection
            .GetAllStorylines()
            .Find(s => s.StorylineId == HalloweenFeatureRulesSystemBuilder.StorylineId);
        // A build without the storyline lists no button: there would be nothing to switch.
        if (halloween != null)
        {
            templateEntries.RegisterButtonVisibility(
                new HalloweenPropsLocationButtonVisibility(halloween, locationSwitch)
            );
            _ = new HalloweenPropsButtonLifecycleHandler(flowStack, flows);
        }
        else
            templateEntries.RegisterButtonVisibility(new HiddenButtonVisibility<HalloweenPropsButton>());
        return new(previous, flows);
    }
}
