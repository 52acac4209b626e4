/*
 * Wires the teaser together at boot. The handler is registered with the feature manager, and one
 * activation over it feeds the time, the button's conditions and the view. The button controller
 * comes last because it needs both the conditions and the view, whose ShowView becomes its click
 * action.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using CorvaneModules.FeatureManager;
using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.LiveVersion;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;

namespace Moravel.Teaser;

/// <summary>Makes the teaser: its feature type, its activation and countdown, its button and its view.</summary>
public sealed class TeaserSystemBuilder(
    IFeatureManager featureManager,
    IButtonAreaModel buttonAreas,
    IViewPresenter viewPresenter,
    IFullScreenManager fullScreenManager,
    IStorylineProgression mainStoryline,
    IConfigurationGetterFactory configurations,
    IMainLevelsManager mainLevels,
    ILiveVersionManager liveVersion,
    IAnalytics analytics,
    IStorySystem story
) : SystemBuilder<TeaserSystem>
{
    public override TeaserSystem Build()
    {
        var handler = new TeaserFeatureHandler(featureManager);
        featureManager.RegisterFeatureHandler(handler);
        var activation = new TeaserFeatureActivation(
            featureManager,
            handler,
            configurations.GetConfiguration<TeaserConfig>()
        );
        // The clock is passed as a function so that each reading uses the current time; the labels
        // and the view share this one provider.
        var time = new TimeProvider(activation, () => Clock.UtcNow);
        _ = new TeaserTimeLabelController(time);
        var conditions = new TeaserButtonConditions(
            activation,
            mainLevels,
            mainStoryline,
            new SystemInfoHelperAdapter(),
            story.StorylineProgressionCollection
        );
        var view = new TeaserViewController(activation, viewPresenter, time, liveVersion, analytics, mainStoryline);
        // The instance is not kept, since its constructor does the registering and nothing calls
        // it afterwards.
        _ = new TeaserButtonController(buttonAreas, fullScreenManager, conditions, view);
        return new();
    }
}
