using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.MainLevels;

namespace CorvaneModules.AttemptsTournament;

/// <summary>
/// The end of a won end-of-content tournament level: the tournament's trophy pops in where the star would, beats
/// until the tap with the win's tokens on its plaque, flashes, and the screen leaves as the tokens fly.
/// </summary>
[Authored]
public sealed class AttemptsTournamentLevelCompletedViewExtension : LevelCompletedStar, ILevelCompletedViewExtension
{
    private string fadeOutAnimation = "leave";

    private UILabel tapToContinue = null!;

    private UILabel? tokensEarnedLabel = null;

    public void Initialize(int tokensEarned) => tokensEarnedLabel?.text = "x" + L.FormatNumber(tokensEarned);

    public override IEnumerator FadeOut() => Leave(tapToContinue, fadeOutAnimation);
}
