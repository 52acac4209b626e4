using CorvaneModules.BriskUi;

namespace CorvaneModules.EndgameTournament;

/// <summary>The character, pleased and dressed in the objective's colour, invites the player in beside the piece.</summary>
[Authored]
public sealed class EndgameTournamentStartViewExtension : Component, EndgameTournamentStartView.IExtension
{
    private Instantiator skeletonInstantiator = null!;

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
}
