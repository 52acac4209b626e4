using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.AftermathForRureze;

namespace CorvaneModules.EndgameTournament;

/// <summary>Over the won board of a tournament level: the tournament's banner slides in with its character, dressed
/// in the objective's colour and pleased, and slides out before the leftover moves go off.</summary>
public sealed class EndgameTournamentAftermathView : UIView
{
    [Authored, Required]
    private AftermathBanner banner = null!;

    [Authored, Required]
    private Instantiator skeletonInstantiator = null!;

    public AftermathBanner Banner => banner;

    public void Initialize(EndgameTournamentMetaData? metaData)
    {
        banner.Initialize();
        EndgameTournamentCharacter.Dress(
            skeletonInstantiator,
            metaData?.ObjectiveType,
            EndgameTournamentCharacter.Mood.Happy
        );
    }
}
