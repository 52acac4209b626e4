using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.PlayLevel.Consequences;
using CorvaneModules.Tournaments;

namespace CorvaneModules.EndgameTournament;

/// <summary>The tournament's panel of the giving-up dialog.</summary>
public interface IEndgameTournamentConsequenceDisplay : IQuitConsequencesDisplay
{
    void Initialize(int progress, EndgameTournamentMetaData? metaData);
}

/// <summary>The giving-up dialog's panel: the run at stake; the game's extension adds the piece and the entrance.</summary>
public sealed class EndgameTournamentConsequenceDisplay
    : ExtensibleVisual<EndgameTournamentConsequenceDisplay.IExtension>,
        IEndgameTournamentConsequenceDisplay
{
    /// <summary>The game's look of the panel.</summary>
    public interface IExtension
    {
        void Initialize(EndgameTournamentMetaData? metaData);

        IEnumerator Show();
    }

    [Authored, Required]
    private UILabel scoreLabel = null!;

    public UIElement UIElement => Require<UIElement>();

    public void Initialize(int progress, EndgameTournamentMetaData? metaData)
    {
        scoreLabel.text = progress.ToString("N0", CultureInfo.CurrentCulture);
        Extension?.Initialize(metaData);
    }

    public IEnumerator Show()
    {
        if (Extension is { } extension)
            yield return extension.Show();
    }

    /// <summary>The dialog that holds the panel takes it away.</summary>
    public IEnumerator Hide(bool willKeepPlaying)
    {
        yield break;
    }
}

/// <summary>Shows the objective's piece beside the run, and grows the frame from nothing while the backdrop fades in.</summary>
public sealed class EndgameTournamentConsequenceDisplayExtension
    : LeagueConsequencePanelExtensionBase,
        EndgameTournamentConsequenceDisplay.IExtension
{
    public void Initialize(EndgameTournamentMetaData? metaData) => ShowObjective(metaData);
}
