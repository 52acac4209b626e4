using CorvaneModules.FeatureManager;
using CorvaneModules.Localization;

namespace CorvaneModules.RurezeGame.HotStreakRureze;

/// <summary>Counts the instance's time down, once a second.</summary>
public sealed class HotStreakTimeLabel : FeatureTimeLabel
{
    protected override string TimeLeftText(IFeatureActivation activation) =>
        DetailedTimeLeft(activation.GetSecondsLeft(), L.Get("Time's up!"));
}
