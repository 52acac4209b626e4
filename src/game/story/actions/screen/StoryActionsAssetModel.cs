namespace CorvaneModules.RurezeActions;

/// <summary>The views that story actions show.</summary>
public interface IAssetModel
{
    // >> DialogOverlayView GetDialogOverlayView(): the template at "Story/DialogOverlayView"

    /// <summary>The template itself, not a copy.</summary>
    BarsView GetBarsView();

    StoryImageView CreateStoryImageView();
    StoryMessageView CreateStoryMessageView();
}

/// <summary>Loads the story's views from the game's own resources.</summary>
public sealed class AssetModel : IAssetModel
{
    public BarsView GetBarsView() => Resources.Require<BarsView>("Story/BarsView");

    public StoryImageView CreateStoryImageView() =>
        Template.Copy(Resources.Require<StoryImageView>("Story/StoryImageView"));

    public StoryMessageView CreateStoryMessageView() =>
        Template.Copy(Resources.Require<StoryMessageView>("Story/StoryMessageView"));
}
