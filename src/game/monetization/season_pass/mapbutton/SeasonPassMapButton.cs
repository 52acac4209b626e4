using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace CorvaneModules.SeasonPass;

/// <summary>The season's button down the garden's left edge, with the days and hours left.</summary>
public sealed class SeasonPassMapButton : ButtonAreaButton
{
    [Authored]
    private UIResourceQuad? resourceQuad = null;

    [Authored, Required]
    private UILabel timerText = null!;

    private SeasonPassCountdown? countdown;

    public UIResourceQuad? ResourceQuad => resourceQuad;

    /// <summary>An endless season shows the button without a countdown.</summary>
    public void UpdateVisibility(bool isActive, DateTime? time)
    {
        SceneObject.SetActive(false);
        if (!isActive)
            return;
        SceneObject.SetActive(true);
        (countdown ??= new(timerText, TimeFormatOptions.DetailedDaysFormatting)).Start(time);
    }

    protected override void OnDestroy()
    {
        countdown?.Stop();
        base.OnDestroy();
    }
}
