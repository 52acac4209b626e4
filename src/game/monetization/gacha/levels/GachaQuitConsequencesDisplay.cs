using CorvaneModules.BriskUi;
using CorvaneModules.PlayLevel.Consequences;
using CorvaneModules.Tokens;

namespace CorvaneModules.Gacha;

public interface IGachaQuitConsequencesDisplay : IQuitConsequencesDisplay
{
    void Initialize(IGachaSystemPlayLevelController playLevelController);
}

/// <summary>The giving-up dialog's lucky tree panel: the tokens a win gives now, and after another try.</summary>
public sealed class GachaQuitConsequencesDisplay
    : ExtensibleVisual<GachaQuitConsequencesDisplay.IExtension>,
        IGachaQuitConsequencesDisplay
{
    [Authored, Required]
    private UILabel fromAmountLabel = null!;

    [Authored, Required]
    private UILabel toAmountLabel = null!;

    public interface IExtension
    {
        IEnumerator Show();
    }

    public UIElement UIElement => Require<UIElement>();

    public void Initialize(IGachaSystemPlayLevelController playLevelController) =>
        AttemptQuitConsequence.ShowAmounts(
            fromAmountLabel,
            toAmountLabel,
            playLevelController.GetTokensToBeGainedFromCurrentLevelAttempt(),
            playLevelController.GetTokensToBeGainedFromNextLevelAttempt()
        );

    public IEnumerator Show()
    {
        if (Extension is { } extension)
            yield return extension.Show();
    }

    /// <summary>The quit view removes the panel with itself.</summary>
    public IEnumerator Hide(bool willKeepPlaying)
    {
        yield break;
    }
}
