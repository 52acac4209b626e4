using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.PlayLevel.Consequences;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The giving-up dialog's panel: the tokens a win is worth now, and what it would be worth after this try.</summary>
[Authored]
public sealed class AttemptsTournamentConsequenceDisplay
    : ExtensibleVisual<AttemptsTournamentConsequenceDisplay.IExtension>,
        IQuitConsequencesDisplay
{
    /// <summary>The game's look of the panel.</summary>
    public interface IExtension
    {
        void Initialize();

        IEnumerator Show();
    }

    private UILabel fromAmountLabel = null!;

    private UILabel toAmountLabel = null!;

    public UIElement UIElement => Require<UIElement>();

    public void Initialize(int pointsFromCurrentAttempt, int pointsFromNextAttempt)
    {
        fromAmountLabel.text = L.FormatNumber(pointsFromCurrentAttempt);
        toAmountLabel.text = L.FormatNumber(pointsFromNextAttempt);
        Extension?.Initialize();
    }

    public IEnumerator Show()
    {
        if (Extension is { } extension)
            yield return extension.Show();
    }

    /// <summary>Goes at once, with the dialog that carried it.</summary>
    public IEnumerator Hide(bool willKeepPlaying)
    {
        SceneObject.Destroy();
        yield break;
    }
}
