using CorvaneModules.BriskUi;

namespace CorvaneModules.EndgameTournament;

/// <summary>Announces a new instance once; the game's extension dresses it in the colour the players will collect.</summary>
public sealed class EndgameTournamentStartView : ExtensibleView<EndgameTournamentStartView.IExtension>
{
    /// <summary>The game's look of the announcement.</summary>
    public interface IExtension
    {
        void Initialize(EndgameTournamentMetaData? metaData);
    }

    public void Initialize(EndgameTournamentMetaData? metaData) => Extension?.Initialize(metaData);

    public void DismissClick(UIEvent e) => Close(0);
}

/// <summary>The character, pleased and dressed in the objective's colour, invites the player in beside the piece.</summary>
public sealed class EndgameTournamentStartViewExtension : Component, EndgameTournamentStartView.IExtension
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
}
