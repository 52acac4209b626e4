using BootPresentation;
using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.Localization;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory.Localization;

namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    private IBootPresentationFlow bootPresentationFlow = null!;

    /// <summary>Stage 22: the first screen, and where it leads.</summary>
    private void LoadPresentation()
    {
        // A player who has completed no task watches the intro first; everyone else sees the title.
        var intro = Story.StorylineProgressionCollection.GetMainStorylineProgression().NoTasksCompleted
            ? Resources.Require<IntroView>(IntroFlow.IntroViewPath)
            : null;
        bootPresentationFlow = bootPresentationFlowFactory.CreateFlow(BootPresentationDone, intro);
    }

    private void BootPresentationDone()
    {
        // The garden shows once the screen has gone black; its pictures are decoded meanwhile.
        if (mainMapState.MainMapController.Map is Moravel.Map.Map garden)
            garden.DecodePicturesAhead();
        var flows = Result<IFlowStack>();
        flows.TerminateAll();
        flows.Push(mainMapState);
        foreach (var storyline in Story.StorylineProgressionCollection.GetActiveStorylines())
            new LocalizationChapterBundleLoader(
                Result<ILocalizationRuntime>(),
                Result<ISynchronousAssetBundleLoader>(),
                Result<IRurezeAssetLoader>()
            ).LoadForChapter(storyline.StorylineId, storyline.CurrentChapter);
    }
}
