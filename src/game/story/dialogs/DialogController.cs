/*
 * Plays dialog lines one after another and keeps the characters on the map in step with them.
 * RunDialogAction builds the slots, waits for its turn, passes the speaking and listening roles
 * on, plays the line and raises DialogActionComplete at its end. The presenter holds the state
 * that outlasts a line: the running flag and the last speaker and listener, against which the next
 * line is compared.
 */
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeMap.MapSystem;
using CorvaneModules.RurezeStory.Dialog;
using CorvaneModules.RurezeStory.Localization;

namespace CorvaneModules.RurezeStory;

/// <inheritdoc/>
/// <remarks>Lines never overlap: each waits while the presenter says a line or a close is running.</remarks>
public sealed class DialogController : IDialogController
{
    /// <summary>What a character's map bubble says while the character talks in the overlay.</summary>
    public const string SpeakingDots = "...";

    /// <summary>Every line shows a left and a right slot; a line authored with fewer gets empty ones.</summary>
    public const int SlotCount = 2;

    private readonly IMapScriptDialogPresenter dialogPresenter;
    private readonly IRurezeAssetLoader assetLoader;
    /// <summary>
    /// Null until a task run has started; until then ResolveCharacter uses the character in the
    /// slot itself.
    /// </summary>
    private DialogCharacterDatabase? dialogCharacterDatabase;

    public DialogController(
        IMapScriptDialogPresenter dialogPresenter,
        ITaskRunEvents taskRunEvents,
        IRurezeAssetLoader assetLoader
    )
    {
        this.dialogPresenter = dialogPresenter;
        this.assetLoader = assetLoader;
        taskRunEvents.TaskRunStarted += HandleTaskRunStarted;
    }

    public event Action<MapTask, IMapActionDialog, DialogOverlayResult> DialogActionComplete = delegate { };

    public IEnumerator RunDialogAction(IMapActionDialog mapAction, ITaskRunContext context)
    {
        var speakerIndex = mapAction.SpeakerIndex;
        var slots = BuildCharacterSlots(mapAction.Characters);
        var mapAreas = context.MapAreas;
        var text = mapAction.Text;
        var splitScreenImage = mapAction.SplitScreenImage;
        var result = new DialogOverlayResult();
        var viewTemplate = mapAction.DialogOverlayViewTemplate;

        // Checks again each frame. Nothing yields between leaving this loop and setting the flag
        // below, so of two waiting lines only one gets through.
        while (dialogPresenter.IsDialogRunning)
            yield return null;

        var speakerId = "";
        var listenerId = "";
        // An index outside the slots, such as -1, leaves both ids empty, so the line has no
        // speaker or listener on the map.
        if (speakerIndex >= 0 && speakerIndex < slots.Length)
        {
            speakerId = slots[speakerIndex].character?.MapSpeakerId ?? "";
            // There are at least SlotCount slots, so slot 1 exists. Any speaker other than 0 has
            // slot 0 as listener, even speaker 2 of three.
            var listeningSlot = speakerIndex == 0 ? slots[1] : slots[0];
            listenerId = listeningSlot.character?.MapSpeakerId ?? "";
        }

        MapSpeaker? previousSpeaker = null;
        MapSpeaker? newSpeaker = null;
        // With the same speaker as before both stay null, and the bubble steps below end at once.
        // The previous speaker has to be looked up before its id is overwritten.
        if (!string.Equals(dialogPresenter.LastSpeakerID, speakerId, StringComparison.Ordinal))
        {
            previousSpeaker = mapAreas.GetMapComponent<MapSpeaker>(dialogPresenter.LastSpeakerID);
            dialogPresenter.LastSpeakerID = speakerId;
            newSpeaker = mapAreas.GetMapComponent<MapSpeaker>(speakerId);
        }

        // When A spoke to B and B now answers, B stops listening here and A starts.
        if (!string.Equals(dialogPresenter.LastListenerID, listenerId, StringComparison.Ordinal))
        {
            if (mapAreas.GetMapComponent<MapSpeaker>(dialogPresenter.LastListenerID) is { } oldListener)
                oldListener.IsListening = false;
            if (mapAreas.GetMapComponent<MapSpeaker>(listenerId) is { } newListener)
                newListener.IsListening = true;
            dialogPresenter.LastListenerID = listenerId;
        }

        dialogPresenter.IsDialogRunning = true;
        // Without this, a line cut short would leave the flag set and later lines waiting for
        // ever. The flag is cleared first, so handlers of the event already see the dialog as
        // over.
        yield return new Fiber.OnExit(() =>
        {
            dialogPresenter.IsDialogRunning = false;
            DialogActionComplete(context.Task, mapAction, result);
        });

        // The line carries the same result object that the exit handler reports, so what is
        // recorded in it during play reaches the event.
        var line = new DialogOverlayParams(
            slots,
            speakerIndex,
            ActionLocalizationContext.Localize(text, mapAction, context.Task),
            splitScreenImage,
            mapAction.NoSpeakerArrow,
            result,
            viewTemplate
        );
        yield return FiberHelper.RunParallel(
            HideSpeaker(previousSpeaker),
            Speak(newSpeaker),
            dialogPresenter.PlayDialog(line)
        );
        yield return HideSpeaker(newSpeaker);
    }

    private void HandleTaskRunStarted(ITaskRunContext context) =>
        dialogCharacterDatabase = assetLoader.LoadAsset<DialogCharacterDatabase>();

    private DialogActorSlot[] BuildCharacterSlots(DialogActorSlot[] authored)
    {
        // One authored slot becomes two, the second empty; three stay three.
        var slots = new DialogActorSlot[Math.Max(SlotCount, authored.Length)];
        for (var i = 0; i < slots.Length; i++)
        {
            var source = i < authored.Length ? authored[i] : null;
            // A new slot is filled so that the resolved character is not written into the authored
            // one.
            slots[i] = new DialogActorSlot
            {
                guid = source?.guid ?? "",
                poseId = source?.poseId ?? "",
                thoughtBubbleStreamingImage = source?.thoughtBubbleStreamingImage,
                character = ResolveCharacter(source),
            };
        }
        return slots;
    }

    /// <summary>
    /// Once the database is loaded only the guid counts, and the slot's own character is ignored;
    /// an empty guid means nobody.
    /// </summary>
    private DialogCharacter? ResolveCharacter(DialogActorSlot? slot)
    {
        if (slot == null)
            return null;
        if (dialogCharacterDatabase == null)
            return slot.character;
        return string.IsNullOrEmpty(slot.guid) ? null : dialogCharacterDatabase.GetCharacterForGuid(slot.guid);
    }

    /// <summary>Fades a speaker's bubble out, and hides it at once when cut short.</summary>
    internal static IEnumerator HideSpeaker(MapSpeaker? speaker)
    {
        if (speaker == null)
            yield break;
        // Also runs after a completed fade, so the instant hide follows the gradual one.
        yield return new Fiber.OnExit(speaker.HideSpeechBubbleInstantly);
        yield return speaker.HideSpeechBubble();
    }

    private static IEnumerator Speak(MapSpeaker? speaker)
    {
        if (speaker == null)
            yield break;
        yield return speaker.Speak(SpeakingDots);
    }
}
