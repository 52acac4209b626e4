using CorvaneModules.TeamChat;

namespace Moravel;

/// <summary>Shows the progress of a team request on an animated bar.</summary>
[Authored]
public sealed class ProgressBarWidgetExtension : Component, IProgressBarWidgetExtension
{
    private AnimatedProgressBar progressBar = null!;

    /// <summary>In seconds.</summary>
    private int progressBarAnimationTime = 1;

    public void SetProgressBarValue(int value, int total) => progressBar.SetValue(value, total);

    public IEnumerator AnimateProgressBarValue(int fromValue, int toValue, int total) =>
        progressBar.Animate(fromValue, toValue, total, progressBarAnimationTime);
}
