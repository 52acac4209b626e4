using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace CorvaneModules.Gacha;

/// <summary>
/// The lucky tree's button down the garden's left edge: the lucky tokens held, the time left, a badge when a pull is
/// ready, and the tokens won in a level flying into it one after another, each counted as it lands.
/// </summary>
[Authored]
public sealed class GachaMapButton : ButtonAreaButton
{
    private UILabel tokensLabel = null!;

    private UILabel timerLabel = null!;

    /// <summary>The plate that the time stands on, hidden with it.</summary>
    private SceneObject? timerPlate = null;

    private SceneObject notificationIcon = null!;

    private Transform tokenTarget = null!;

    /// <summary>The most tokens that fly for one win; the last brings the rest.</summary>
    private int maxFlyingTokens = 10;

    /// <summary>The game's flight of won tokens into the button.</summary>
    public interface IExtension
    {
        /// <summary>Ends when the last token has landed; each landing is counted from 1.</summary>
        IEnumerator HandleTokensEarned(int visibleTokens, Transform target, Action<int> landed);
    }

    public void SetTokens(int tokens) => tokensLabel.text = L.FormatNumber(tokens);

    /// <summary>An empty text hides the time: an instance without an end counts down to nothing.</summary>
    public void SetTimeLeft(string text)
    {
        timerLabel.text = text;
        timerLabel.SceneObject.SetActive(text != "");
        timerPlate?.SetActive(text != "");
    }

    public void ToggleNotification(bool value) => notificationIcon.SetActive(value);

    /// <summary>
    /// Flies the tokens won into the button; the label counts from the tokens held before to those after as they land.
    /// Without the game's flight the label shows the new count at once.
    /// </summary>
    public IEnumerator HandleTokensEarned(int delta, int totalAfter)
    {
        if (delta <= 0)
            yield break;
        var shown = Math.Min(delta, maxFlyingTokens);
        var before = Math.Max(0, totalAfter - delta);
        SetTokens(before);
        if (Get<IExtension>() is { } extension)
            yield return extension.HandleTokensEarned(
                shown,
                tokenTarget,
                landed => SetTokens(landed >= shown ? totalAfter : before + landed)
            );
        SetTokens(totalAfter);
    }
}
