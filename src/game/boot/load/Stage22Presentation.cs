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

    // The fade to black into the garden is about 22 frames: its first carry the tap and the first of the garden's
    // pictures given to the GPU, then the level's reads.
    private const int FadeFramesBeforeButtons = 13;

    private readonly Fiber fadeWork = new(FiberBucket.Update);

    public Built Load()
    {
        // A player who has completed no task watches the intro first; everyone else sees the title.
        var intro = storyAndMap.Story.StorylineProgressionCollection.GetMainStorylineProgression().NoTasksCompleted
            ? Resources.Require<IntroView>(IntroFlow.IntroViewPath)
            : null;
        return new(shared.BootPresentationFlowFactory.CreateFlow(BootPresentationDone, intro));
    }

    private static IEnumerator PrepareButtonsInFade(Moravel.Map.MainMapUI ui)
    {
        // After the garden's pictures have been given to the GPU, for a second at most.
        for (
            var frame = 0;
            frame < FadeFramesBeforeButtons || (Orvelind.Engine.Graphics.Rendering.IsMakingAhead && frame < 60);
            frame++
        )
            yield return null;
        try
        {
            ui.PrepareButtonsView();
        }
        // The garden's first frame makes the view as it always did, and meets the same fault there.
        catch (Exception exception)
        {
            Log.Warning("Boot", () => $"Could not copy the garden's buttons ahead: {exception.Message}");
        }
    }

    private void BootPresentationDone()
    {
        var mainMapState = storylines.MainMapState;
        // The garden shows once the screen has gone black; its pictures are decoded meanwhile.
        if (mainMapState.MainMapController.Map is Moravel.Map.Map garden)
            garden.DecodePicturesAhead();
        // And its buttons' view is copied in a frame of the fade, where the pacing sleeps, to be shown in its first.
        if (mainMapState.MainMapController.UI is Moravel.Map.MainMapUI ui)
            fadeWork.Start(PrepareButtonsInFade(ui));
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
