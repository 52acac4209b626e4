using CorvaneModules.ComponentLifecycle;
using CorvaneModules.ThemedStoryEvent;

namespace CorvaneModules.LocationHub;

/// <summary>Sends a tap on a themed storyline's location to the themed story's switch.</summary>
public sealed class FeatureLocationButtonLifecycleHandler(IStoryLocationSwitch storyLocationSwitch)
    : ComponentLifecycleHandler<FeatureLocationButton>
{
    public const string Source = "locationhub";

    protected override void InitializeComponent(FeatureLocationButton component) =>
        component.Clicked += info =>
        {
            if (info is FeatureLocationButtonInfo feature)
                storyLocationSwitch.TryTransitionToMap(feature.storylineId, Source);
        };
}
