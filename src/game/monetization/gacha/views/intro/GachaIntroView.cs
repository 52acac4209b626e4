using CorvaneModules.BriskUi;

namespace CorvaneModules.Gacha;

/// <summary>The announcement of a new instance: what the lucky tree is, how long it runs, and a way in.</summary>
[Authored]
public sealed class GachaIntroView : UIView, IGachaIntroView
{
    private UILabel timerText = null!;

    private SceneObject timerPivot = null!;

    [NotAuthored]
    private GachaCountdown? countdown;

    public event Action ContinueClicked = () => { };

    public event Action InfoClicked = () => { };

    /// <summary>Ticks the countdown once a second while the view lives; an empty text hides it.</summary>
    public void UpdateTimer(Func<string> text) => (countdown ??= new(timerText, timerPivot)).Start(text);

    public void ContinueButtonClicked(UIEvent e)
    {
        ContinueClicked();
        Close(0);
    }

    public void InfoButtonClicked(UIEvent e) => InfoClicked();

    public void CloseButtonClicked(UIEvent e) => Close(1);

    protected override void OnDestroy() => countdown?.Stop();
}
