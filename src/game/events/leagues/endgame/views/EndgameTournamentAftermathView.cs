using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.AftermathForRureze;

namespace CorvaneModules.EndgameTournament;

/// <summary>Over the won board of a tournament level: the tournament's banner slides in, and out again before the
/// leftover moves go off. The game's extension puts the character on it.</summary>
[Authored]
public sealed class EndgameTournamentAftermathView : ExtensibleView<EndgameTournamentAftermathView.IExtension>
{
    /// <summary>The game's look of the banner.</summary>
    public interface IExtension
    {
        void Initialize(EndgameTournamentMetaData? metaData);
    }

    private AftermathBanner banner = null!;

    public AftermathBanner Banner => banner;

    public void Initialize(EndgameTournamentMetaData? metaData)
    {
        banner.Initialize();
        Extension?.Initialize(metaData);
    }
}
