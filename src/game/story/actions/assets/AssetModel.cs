/*
 * Loads the dialog overlay template from the resources by a fixed path; the result is null if no
 * such view is found there.
 */
using CorvaneModules.RurezeStory.Dialog;

namespace CorvaneModules.RurezeActions;

/// <summary>The built-in templates that story actions show.</summary>
public interface IAssetModel
{
    DialogOverlayView? GetDialogOverlayView();
}

/// <inheritdoc/>
public sealed class AssetModel : IAssetModel
{
    public const string DialogOverlayViewPath = "Story/DialogOverlayView";

    public DialogOverlayView? GetDialogOverlayView() => Resources.Load<DialogOverlayView>(DialogOverlayViewPath);
}
