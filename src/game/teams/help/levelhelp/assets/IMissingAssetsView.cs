using CorvaneModules.BriskUi;

namespace CorvaneModules.LevelHelps.Assets;

/// <summary>Shown when a help is asked for while its bundle is still missing: the download's progress and a close button.</summary>
public interface IMissingAssetsView : IUIView
{
    event Action ClosePressed;

    void SetProgressBarProgress(float progress);

    void SetLabelText(string text);
}
