using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace CorvaneModules.Gacha;

/// <summary>The lucky tree's button down the garden's left edge: the lucky tokens held, and the time left.</summary>
public sealed class GachaMapButton : ButtonAreaButton
{
    [Authored, Required]
    private UILabel tokensLabel = null!;

    [Authored, Required]
    private UILabel timerLabel = null!;

    public void SetTokens(int tokens) => tokensLabel.text = L.FormatNumber(tokens);

    /// <summary>An empty text hides the time: an instance without an end counts down to nothing.</summary>
    public void SetTimeLeft(string text)
    {
        timerLabel.text = text;
        timerLabel.SceneObject.SetActive(text != "");
    }
}
