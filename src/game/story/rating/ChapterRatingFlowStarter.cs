using CorvaneModules.LocationHub;
using CorvaneModules.RurezeStory;

namespace CorvaneModules.ChapterRating;

/// <summary>Asks for a rating on top of the location hub when the last gift of a chapter has been claimed in it.</summary>
/// <remarks>Hubs of other storylines never ask.</remarks>
public sealed class ChapterRatingFlowStarter
{
    private readonly IFlowFactory flowFactory;

    public ChapterRatingFlowStarter(IBrowseTasksFactory browseTasksFactory, IFlowFactory flowFactory)
    {
        this.flowFactory = flowFactory;
        browseTasksFactory.OnCreated += flow =>
        {
            if (flow is LocationHubFlow hub)
                hub.LastRewardClaimedHook.Register(Rate);
        };
    }

    private IEnumerator Rate(IStorylineProgression progression)
    {
        yield return flowFactory.CreateChapterRatingFlow(progression.StorylineId, progression.CurrentChapter);
    }
}
