using CorvaneModules.BriskUi;

namespace CorvaneModules.RurezeContentManifest;

/// <summary>Tells the player that the story goes on.</summary>
public sealed class ContentManifestUpdateView : UIView
{
    public void CloseClicked(UIEvent e) => Close(0);
}
