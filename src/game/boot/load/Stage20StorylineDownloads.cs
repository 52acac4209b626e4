using CorvaneModules.RurezeStory;

namespace Moravel.Booting;

/// <summary>Stage 20: what each active storyline's current day needs, before the storylines start.</summary>
internal sealed class Stage20StorylineDownloads(Boot boot, Stage07StoryAndMap.Built storyAndMap) : BootStage(boot)
{
    public IEnumerator Load()
    {
        foreach (var storyline in storyAndMap.Story.StorylineProgressionCollection.GetActiveStorylines())
            yield return storyAndMap.RequiredDownloads.Initiator.RunFlow(
                new StorylineChapter(storyline.StorylineId, storyline.CurrentChapter)
            );
    }
}
