using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace CorvaneModules.SeasonPass;

/// <summary>The season's button down the garden's left edge, with the days and hours left.</summary>
[Authored]
public sealed class SeasonPassMapButton : ButtonAreaButton
{
    private UIResourceQuad? resourceQuad = null;

    private UILabel timerText = null!;

    [NotAuthored]
    private SeasonPassCountdown? countdown;

    public UIResourceQuad? ResourceQuad => resourceQuad;

    /// <summary>An endless season shows the button without a countdown, and without the countdown's plate.</summary>
    public void UpdateVisibility(bool isActive, DateTime? time)
    {
        SceneObject.SetActive(false);
        // Kept counting while hidden too: a short stack of buttons may bring the button back by itself later, and
        // an empty plate would stand under it.
        (countdown ??= new(timerText, TimeFormatOptions.DetailedDaysFormatting)).Start(time);
        timerText.Transform.Parent?.SceneObject.SetActive(time is not null);
        if (isActive)
            SceneObject.SetActive(true);
    }

    protected override void OnDestroy()
    {
        countdown?.Stop();
        base.OnDestroy();
    }
}
