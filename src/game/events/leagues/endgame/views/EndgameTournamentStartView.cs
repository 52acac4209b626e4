using CorvaneModules.BriskUi;

namespace CorvaneModules.EndgameTournament;

/// <summary>Announces a new instance once: the character, dressed in the colour the players will collect, invites
/// the player in.</summary>
public sealed class EndgameTournamentStartView : UIView
{
    [Authored, Required]
    private Instantiator skeletonInstantiator = null!;

    [Authored]
    private UISprite? objectiveIcon = null;

    public void Initialize(EndgameTournamentMetaData? metaData)
    {
        EndgameTournamentCharacter.Dress(
            skeletonInstantiator,
            metaData?.ObjectiveType,
            EndgameTournamentCharacter.Mood.Happy
        );
        if (objectiveIcon is not null && metaData is not null)
            Tournaments.TournamentSpriteUtility.ConfigureObjectiveSprite(objectiveIcon, metaData);
    }

    public void DismissClick(UIEvent e) => Close(0);
}
