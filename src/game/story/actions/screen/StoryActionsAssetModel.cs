using CorvaneModules.RurezeStory.Dialog;

namespace CorvaneModules.RurezeActions;

/// <summary>The views that story actions show.</summary>
public interface IAssetModel
{
    /// <summary>The template itself, not a copy: the presenter opens its overlays from it.</summary>
    DialogOverlayView GetDialogOverlayView();

    /// <summary>The template itself, not a copy.</summary>
    BarsView GetBarsView();

    StoryImageView CreateStoryImageView();
    StoryMessageView CreateStoryMessageView();
}

/// <summary>Loads the story's views from the game's own resources.</summary>
public sealed class AssetModel : IAssetModel
{
    public DialogOverlayView GetDialogOverlayView() => Resources.Require<DialogOverlayView>("Story/DialogOverlayView");

    public BarsView GetBarsView() => Resources.Require<BarsView>("Story/BarsView");

    public StoryImageView CreateStoryImageView() =>
        Template.Copy(Resources.Require<StoryImageView>("Story/StoryImageView"));

    public StoryMessageView CreateStoryMessageView() =>
        Template.Copy(Resources.Require<StoryMessageView>("Story/StoryMessageView"));
}
