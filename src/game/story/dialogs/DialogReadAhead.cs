using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory.Dialog;
using Moravel.Map;
using IAssetModel = CorvaneModules.RurezeActions.IAssetModel;

namespace CorvaneModules.RurezeStory;

/// <summary>
/// Reads what every task run's start reads of the dialogs, the characters' database and the overlay's template, in
/// frames of the fade to black into the garden at the game's start, so that the first task does not: a new player's
/// opening scene starts in the garden's first frames, before it has ever rested, and those two reads were a quarter
/// of that frame. Both are kept, as the content's store holds what it read only while something refers to it.
/// </summary>
public sealed class DialogReadAhead
{
    private const string LogCategory = "Dialog";

    // The level's file and the pieces' catalogue are read in the fade's 10th and 11th frames at the earliest, once
    // the garden's pictures have gone to the GPU; these come after them, one a frame.
    private const int FadeFramesBeforeReading = 12;
    private const int MostFramesWaitingForPictures = 60;

    private static readonly IEnumerator NothingToRun = Array.Empty<object>().GetEnumerator();

    private readonly IRurezeAssetLoader assetLoader;
    private readonly IAssetModel assets;
    private readonly Fiber reads = new(FiberBucket.Update);
    private bool started;
    private bool readBeforeGarden;
    private DialogCharacterDatabase? characters;
    private DialogOverlayView? overlay;

    public DialogReadAhead(IFullScreenManager fullScreens, IRurezeAssetLoader assetLoader, IAssetModel assets)
    {
        this.assetLoader = assetLoader;
        this.assets = assets;
        fullScreens.PreChange.Register(ReadDuringFirstFade);
        fullScreens.MidChange.Register(ReadBeforeGarden);
    }

    /// <summary>Whether both are read and held.</summary>
    public bool IsDone => characters != null && overlay != null;

    private IEnumerator ReadDuringFirstFade(ChangeInfo change)
    {
        if (started || change.NextOwner is not IMainMapState)
            return NothingToRun;
        started = true;
        reads.Start(ReadOneAFrame());
        return NothingToRun;
    }

    private IEnumerator ReadOneAFrame()
    {
        for (
            var frame = 0;
            frame < FadeFramesBeforeReading
                || (Orvelind.Engine.Graphics.Rendering.IsMakingAhead && frame < MostFramesWaitingForPictures);
            frame++
        )
            yield return null;
        ReadCharacters();
        yield return null;
        ReadOverlay();
    }

    // Behind the cover, should the fade have been too short for the reads: the garden's first frames are the scene's.
    private IEnumerator ReadBeforeGarden(ChangeInfo change)
    {
        if (started && !readBeforeGarden && change.NextOwner is IMainMapState)
        {
            readBeforeGarden = true;
            ReadCharacters();
            ReadOverlay();
        }
        return NothingToRun;
    }

    private void ReadCharacters()
    {
        if (characters == null)
            Read(() => characters = assetLoader.LoadAsset<DialogCharacterDatabase>());
    }

    private void ReadOverlay()
    {
        if (overlay == null)
            Read(() => overlay = assets.GetDialogOverlayView());
    }

    private static void Read(Action read)
    {
        try
        {
            read();
        }
        // What cannot be read now fails again at the task's start, and is reported there as it always was.
        catch (Exception exception)
        {
            Log.Warning(LogCategory, () => $"Could not read the dialogs ahead: {exception.Message}");
        }
    }
}
