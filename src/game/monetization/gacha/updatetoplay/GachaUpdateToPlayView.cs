using CorvaneModules.BriskUi;

namespace CorvaneModules.Gacha;

/// <summary>This lucky tree gives what only a newer game can: update to play it, before its time runs out.</summary>
[Authored]
public sealed class GachaUpdateToPlayView : UIView, IGachaUpdateToPlayView
{
    private UILabel timerText = null!;

    private SceneObject timerPivot = null!;

    [NotAuthored]
    private GachaCountdown? countdown;

    public event Action UpdateClicked = () => { };

    /// <summary>Ticks once a second while the view lives; an empty text, for an instance without an end, hides it.</summary>
    public void UpdateTimer(Func<string> text) => (countdown ??= new(timerText, timerPivot)).Start(text);

    public void UpdateButtonClicked(UIEvent e)
    {
        UpdateClicked();
        Close(0);
    }

    public void CloseButtonClicked(UIEvent e) => Close(0);

    protected override void OnDestroy() => countdown?.Stop();
}
