using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.EndgameTournament;

/// <summary>The character in the objective's colour, pleased or not, and the claim or failure button popping in:
/// "Claim Reward!" when the rank earned something, else "Continue".</summary>
public sealed class EndgameTournamentEndViewExtension : LeagueEndViewExtensionBase, EndgameTournamentEndView.IExtension
{
    [Authored]
    private Instantiator skeletonInstantiator = null!;

    private EndgameTournamentCharacter? character;

    public void Initialize(EndgameTournamentMetaData? metaData)
    {
        character = EndgameTournamentCharacter.Dress(skeletonInstantiator, metaData?.ObjectiveType);
        HideButtons();
    }

    public override IEnumerator ShowClaimButton(bool canClaim)
    {
        character?.SetMood(canClaim ? EndgameTournamentCharacter.Mood.Happy : EndgameTournamentCharacter.Mood.Normal);
        return base.ShowClaimButton(canClaim);
    }

    public override IEnumerator ShowFailedButton()
    {
        character?.SetMood(EndgameTournamentCharacter.Mood.Sad);
        return base.ShowFailedButton();
    }
}
