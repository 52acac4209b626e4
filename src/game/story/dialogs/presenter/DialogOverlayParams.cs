/*
 * Carries one line from a story action through the presenter to the overlay view, as plain data
 * that the presenter may complete.
 */
using CorvaneModules.GameCore.StreamingAssets;

namespace CorvaneModules.RurezeStory.Dialog;

/// <summary>Everything the overlay needs to play one line.</summary>
public sealed class DialogOverlayParams
{
    /// <summary>The left and the right slot, their characters already resolved.</summary>
    public DialogActorSlot[] slots = [];
    public int speakerIndex;

    /// <summary>Already translated.</summary>
    public string text = "";
    public StreamingAsset? splitScreenImage;
    public DialogOverlayResult? result;
    /// <summary>
    /// When null, the presenter writes its default template here, so the object is changed by
    /// playing it.
    /// </summary>
    public DialogOverlayView? viewTemplateToUse;
    public bool noSpeakerArrow;

    /// <summary>
    /// Leaves the text empty; the presenter then opens the overlay but plays no line.
    /// </summary>
    public DialogOverlayParams() { }

    public DialogOverlayParams(
        DialogActorSlot[] slots,
        int speakerIndex,
        string text,
        StreamingAsset? splitScreenImage,
        bool noSpeakerArrow,
        DialogOverlayResult? result,
        DialogOverlayView? viewTemplateToUse
    )
    {
        // The array is kept, not copied, so later changes by the caller show here too.
        this.slots = slots;
        this.speakerIndex = speakerIndex;
        this.text = text;
        this.splitScreenImage = splitScreenImage;
        this.noSpeakerArrow = noSpeakerArrow;
        this.result = result;
        this.viewTemplateToUse = viewTemplateToUse;
    }
}
