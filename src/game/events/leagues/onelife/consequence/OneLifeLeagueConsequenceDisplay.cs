using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.PlayLevel.Consequences;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>The league's panel of the giving-up dialog.</summary>
public interface IOneLifeLeagueConsequenceDisplay : IQuitConsequencesDisplay
{
    /// <param name="qualified">Whether the points at stake hold the pending run, or only this attempt's.</param>
    void Initialize(int progress, bool qualified, OneLifeLeagueMetaData? metaData);
}

/// <summary>The giving-up dialog's panel: the league's points at stake, and what giving up loses.</summary>
[Authored]
public sealed class OneLifeLeagueConsequenceDisplay
    : ExtensibleVisual<OneLifeLeagueConsequenceDisplay.IExtension>,
        IOneLifeLeagueConsequenceDisplay
{
    /// <summary>The game's look of the panel.</summary>
    public interface IExtension
    {
        void Initialize(bool qualified);

        IEnumerator Show();

        IEnumerator Hide();
    }

    private UILabel scoreLabel = null!;

    private UISprite objectiveIcon = null!;

    public UIElement UIElement => Require<UIElement>();

    public void Initialize(int progress, bool qualified, OneLifeLeagueMetaData? metaData)
    {
        scoreLabel.text = L.FormatNumber(progress);
        if (metaData is not null)
            TournamentSpriteUtility.ConfigureObjectiveSprite(objectiveIcon, metaData);
        Extension?.Initialize(qualified);
    }

    public IEnumerator Show()
    {
        if (Extension is { } extension)
            yield return extension.Show();
    }

    public IEnumerator Hide(bool willKeepPlaying)
    {
        if (Extension is { } extension)
            yield return extension.Hide();
    }
}
