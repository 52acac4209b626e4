using CorvaneModules.PlayLevel.Consequences;
using CorvaneModules.Tokens;

namespace CorvaneModules.Gacha;

public interface IGachaQuitConsequencesDisplay : IQuitConsequencesDisplay
{
    void Initialize(IGachaSystemPlayLevelController playLevelController);
}

/// <summary>The giving-up dialog's lucky tree panel: the tokens a win gives now, and after another try.</summary>
public sealed class GachaQuitConsequencesDisplay
    : AttemptQuitConsequencesPanel<GachaQuitConsequencesDisplay.IExtension>,
        IGachaQuitConsequencesDisplay
{
    public interface IExtension : IAttemptQuitPanelExtension;

    public void Initialize(IGachaSystemPlayLevelController playLevelController) =>
        ShowAmounts(
            playLevelController.GetTokensToBeGainedFromCurrentLevelAttempt(),
            playLevelController.GetTokensToBeGainedFromNextLevelAttempt()
        );
}
