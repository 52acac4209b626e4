using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeRequiredDownloads;

/// <summary>Before every story task, makes sure that its chapter, and the next one after a chapter's last task, are here.</summary>
public sealed class RequiredDownloadsInitiator
{
    private readonly IRequiredDownloadsFlowFactory flowFactory;

    public RequiredDownloadsInitiator(ITaskRunner taskRunner, IRequiredDownloadsFlowFactory flowFactory)
    {
        this.flowFactory = flowFactory;
        taskRunner.PreTaskStarted.Register(PreTaskStarted);
    }

    public IEnumerator PreTaskStarted(IStorylineProgression storylineProgression, ITaskInfo task)
    {
        var id = storylineProgression.StorylineId;
        yield return RunFlow(new StorylineChapter(id, storylineProgression.CurrentChapter));
        if (task.RequiresNextDay)
            yield return RunFlow(new StorylineChapter(id, storylineProgression.CurrentChapter + 1));
    }

    /// <summary>Runs one chapter's flow to its end.</summary>
    public IEnumerator RunFlow(StorylineChapter chapter)
    {
        var flow = flowFactory.CreateFlow(chapter);
        yield return flow.Run();
        flow.OnExit();
    }
}
