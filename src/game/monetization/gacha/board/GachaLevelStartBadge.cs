using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;

namespace CorvaneModules.Gacha;

/// <summary>The lucky tree's badge on the level start view: the time left of the running instance, ticking each second.</summary>
public sealed class GachaLevelStartBadge : ButtonAreaButton
{
    [Authored]
    private UILabel timerText = null!;

    private GachaCountdown? countdown;

    /// <summary>An empty text, for an instance without an end, shows no countdown.</summary>
    public void InitializeTimer(Func<string> text) => (countdown ??= new(timerText)).Start(text);

    public void Reset() => countdown?.Stop();

    protected override void OnDestroy()
    {
        Reset();
        base.OnDestroy();
    }
}
