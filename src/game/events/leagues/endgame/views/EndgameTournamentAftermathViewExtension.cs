/*
 * Dresses the banner's character through the shared Dress helper, which does nothing when the
 * instantiator made none.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.EndgameTournament;

/// <summary>The banner's character, dressed in the objective's colour and pleased.</summary>
[Authored]
public sealed class EndgameTournamentAftermathViewExtension : Component, EndgameTournamentAftermathView.IExtension
{
    private Instantiator skeletonInstantiator = null!;

    /// <summary>
    /// Passing the mood also replaces InitialMood, which the character plays again in OnStart.
    /// </summary>
    public void Initialize(EndgameTournamentMetaData? metaData) =>
        EndgameTournamentCharacter.Dress(
            skeletonInstantiator,
            metaData?.ObjectiveType,
            EndgameTournamentCharacter.Mood.Happy
        );
}
