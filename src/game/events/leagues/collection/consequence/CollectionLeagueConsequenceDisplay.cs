using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.PlayLevel.Consequences;

namespace CorvaneModules.CollectionLeague;

/// <summary>The league's panel of the giving-up dialog.</summary>
public interface ICollectionLeagueConsequenceDisplay : IQuitConsequencesDisplay
{
    void Initialize(int progress, CollectionLeagueMetaData? metaData);
}

/// <summary>The giving-up dialog's panel: the pieces at stake, in plain digits, beside the piece they are.</summary>
public sealed class CollectionLeagueConsequenceDisplay
    : ExtensibleVisual<CollectionLeagueConsequenceDisplay.IExtension>,
        ICollectionLeagueConsequenceDisplay
{
    /// <summary>The game's look of the panel.</summary>
    public interface IExtension
    {
        void Initialize(CollectionLeagueMetaData? metaData);

        IEnumerator Show();
    }

    [Authored, Required]
    private UILabel scoreLabel = null!;

    public UIElement UIElement => Require<UIElement>();

    public void Initialize(int progress, CollectionLeagueMetaData? metaData)
    {
        scoreLabel.text = progress.ToString(CultureInfo.InvariantCulture);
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
