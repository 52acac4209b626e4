using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace CorvaneModules.Tournaments;

/// <summary>A league's panel of the giving-up dialog: the points at stake; the game's extension adds the objective's
/// piece and the entrance. The dialog that holds the panel takes it away.</summary>
/// <typeparam name="TMetaData">The league's instance metadata, which names the objective.</typeparam>
[Authored]
public abstract class LeagueConsequenceDisplayBase<TMetaData>
    : ExtensibleVisual<LeagueConsequenceDisplayBase<TMetaData>.IExtension>
    where TMetaData : TournamentFeatureMetaData
{
    /// <summary>The game's look of the panel.</summary>
    public interface IExtension
    {
        void Initialize(TMetaData? metaData);

        IEnumerator Show();
    }

    private UILabel scoreLabel = null!;

    public UIElement UIElement => Require<UIElement>();

    /// <summary>The points as the panel writes them: grouped in the player's own way, unless a league says else.</summary>
    protected virtual string FormatProgress(int progress) => L.FormatNumber(progress);

    public void Initialize(int progress, TMetaData? metaData)
    {
        scoreLabel.text = FormatProgress(progress);
        Extension?.Initialize(metaData);
    }

    public IEnumerator Show()
    {
        if (Extension is { } extension)
            yield return extension.Show();
    }

    public IEnumerator Hide(bool willKeepPlaying)
    {
        yield break;
    }
}
