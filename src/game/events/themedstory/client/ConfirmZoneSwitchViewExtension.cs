using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.ThemedStoryEvent.Views;

namespace ThemedStoryClient;

/// <summary>Names the zone in the frame of the switch question, and shows its picture as where the arrow leads.</summary>
[Authored]
public sealed class ConfirmZoneSwitchViewExtension : Component, IConfirmZoneSwitchViewExtension
{
    private DialogFrame? dialogFrame = null;

    private UILabel? questionLabel = null;

    /// <summary>Over the destination's icon, which shows until the picture has come.</summary>
    private UITextureQuad? destinationPicture = null;

    public void SetTitle(string title)
    {
        dialogFrame?.Title = FrameTitle(title);
        questionLabel?.text = string.Format(L.Get("Leave the garden and visit {0}?"), title);
    }

    /// <summary>A storyline's indefinite title at the head of a frame: "a winter fair" reads "A winter fair".</summary>
    public static string FrameTitle(string indefiniteTitle) =>
        indefiniteTitle.Length > 0 ? char.ToUpperInvariant(indefiniteTitle[0]) + indefiniteTitle[1..] : indefiniteTitle;

    public void SetDestination(CorvaneModules.GameCore.StreamingAssets.StreamingAsset? picture)
    {
        if (picture != null)
            FeatureImage.Show(picture, destinationPicture);
    }
}
