/*
 * Drives one activation twice over the same objects, first with the configuration's switch off and
 * then with it on. The manager, the handler and the storyline selector would allow a start both
 * times, so the switch alone decides the outcome. Counters in the fakes and on the event show how
 * far each attempt got.
 */
using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.Data;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.ThemedStory;

/// <summary>The event's own activation over the feature manager, as the boot builds it.</summary>
public sealed class ThemedStoryActivationTests
{
    [Fact]
    public void WhileTheConfigurationSwitchesTheEventOffEnteringItStartsNoInstance()
    {
        // The getter returns this same object at each call, so changing FeatureEnabled later
        // reaches the activation without building it again.
        var config = new ThemedStoryFeatureConfig { FeatureEnabled = false };
        var started = 0;
        var setUp = 0;
        var manager = Fake<IFeatureManager>.Of(
            new()
            {
                ["GetFeature"] = _ => new FeatureData(),
                ["GetAvailableFeature"] = _ => new FeatureData(),
                ["CanActivateFeature"] = _ => true,
                ["ActivateFeature"] = _ =>
                {
                    started++;
                    return new ActivatedFeatureInstanceData();
                },
            }
        );
        var handler = Fake<IThemedStoryFeatureHandler>.Of(new() { ["SetupFeatureInstance"] = _ => setUp++ });
        var activation = new ThemedStoryActivation(
            manager,
            handler,
            Fake<IThemedFeatureStorylineSelector>.Of(new() { ["GetNextStorylineToStart"] = _ => "Christmas" }),
            Fake<IConfigGetter<ThemedStoryFeatureConfig>>.Of(new() { ["Get"] = _ => config })
        );
        var raised = 0;
        activation.FeatureActivated += _ => raised++;

        activation.ActivateFeature();
        // Manager starts, instance set-ups and raised events are compared together: a refused
        // attempt must leave no partial trace in any of them.
        Assert.Equal((0, 0, 0), (started, setUp, raised));
        Assert.False(activation.HasPendingFeature());
        Assert.False(activation.ShouldActivateFeature());

        config.FeatureEnabled = true;
        Assert.True(activation.HasPendingFeature());
        activation.ActivateFeature();
        Assert.Equal((1, 1, 1), (started, setUp, raised));
    }
}
