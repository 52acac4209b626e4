using BootPresentation;
using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.Localization;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory.Localization;

namespace Moravel.Booting;

/// <summary>Stage 22: the first screen, and where it leads.</summary>
internal sealed class Stage22Presentation(
    Boot boot,
    Stage03SharedFactories.Built shared,
    Stage07StoryAndMap.Built storyAndMap,
    Stage21Storylines.Built storylines
) : BootStage(boot)
{
    public sealed record Built(IBootPresentationFlow BootPresentationFlow);

    public Built Load()
    {
        // A player who has completed no task watches the intro first; everyone else sees the title.
        var intro = storyAndMap.Story.StorylineProgressionCollection.GetMainStorylineProgression().NoTasksCompleted
            ? Resources.Require<IntroView>(IntroFlow.IntroViewPath)
            : null;
        return new(shared.BootPresentationFlowFactory.CreateFlow(BootPresentationDone, intro));
    }

    private void BootPresentationDone()
    {
        var mainMapState = storylines.MainMapState;
        // The garden shows once the screen has gone black; its pictures are decoded meanwhile.
        if (mainMapState.MainMapController.Map is Moravel.Map.Map garden)
            garden.DecodePicturesAhead();
        var flows = Result<IFlowStack>();
        flows.TerminateAll();
        flows.Push(mainMapState);
        foreach (var storyline in storyAndMap.Story.StorylineProgressionCollection.GetActiveStorylines())
            new LocalizationChapterBundleLoader(
                Result<ILocalizationRuntime>(),
                Result<ISynchronousAssetBundleLoader>(),
                Result<IRurezeAssetLoader>()
            ).LoadForChapter(storyline.StorylineId, storyline.CurrentChapter);
    }
}
