using CorvaneModules.RurezeStory;

namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>Stage 20: what each active storyline's current day needs, before the storylines start.</summary>
    private IEnumerator DownloadStorylines()
    {
        foreach (var storyline in Story.StorylineProgressionCollection.GetActiveStorylines())
            yield return RequiredDownloads.Initiator.RunFlow(
                new StorylineChapter(storyline.StorylineId, storyline.CurrentChapter)
            );
    }
}
