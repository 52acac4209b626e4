using CorvaneModules.BriskUi;
using CorvaneModules.TeamChat;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>A request's bar, drawn by the game's skin beside it; without a skin it shows nothing.</summary>
public class ProgressBarWidget : ExtensibleVisual<IProgressBarWidgetExtension>, IProgressBarWidget
{
    public void SetProgress(int value, int total) => Extension?.SetProgressBarValue(value, total);

    public IEnumerator AnimateProgressBarValue(int fromValue, int toValue, int total)
    {
        if (Extension is { } extension)
            yield return extension.AnimateProgressBarValue(fromValue, toValue, total);
    }
}
