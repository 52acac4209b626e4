using CorvaneModules.FeatureManager;
using CorvaneModules.ThemedStoryEvent.Story;

namespace CorvaneModules.ThemedStoryEvent.Analytics;

/// <summary>
/// Reports each storyline started and completed with the instance it ran in: one instance can start and finish
/// several storylines one after another.
/// </summary>
public sealed class ThemedStorylineEventReporter
{
    private readonly IFeatureManager featureManager;
    private readonly IThemedStoryFeatureHandler handler;

    public ThemedStorylineEventReporter(
        IThemedStoryAnalytics analytics,
        IFeatureManager featureManager,
        IThemedStoryFeatureHandler handler,
        IThemedStoryOrchestrator orchestrator,
        IThemedStorylineCompletionEvents completion
    )
    {
        (this.featureManager, this.handler) = (featureManager, handler);
        orchestrator.StoryActivated += id => analytics.LogStorylineStarted(id, InstanceId(), handler.FeatureType);
        completion.StorylineCompleted += id => analytics.LogStorylineCompleted(id, InstanceId(), handler.FeatureType);
    }

    private string InstanceId() => featureManager.GetActivatedFeature(handler)?.Id ?? "";
}
