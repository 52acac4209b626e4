using System.Globalization;
using CorvaneModules.BriskUi;

namespace CorvaneModules.Tokens;

/// <summary>The way in of an attempt panel: it grows in as every giving-up panel does.</summary>
public interface IAttemptQuitPanelExtension
{
    IEnumerator Show();
}

/// <summary>
/// The giving-up dialog's panel of an event that pays a won level by its attempt: what a win gives now, and what it
/// gives after another try.
/// </summary>
[Authored]
public abstract class AttemptQuitConsequencesPanel<TExtension> : ExtensibleVisual<TExtension>
    where TExtension : class, IAttemptQuitPanelExtension
{
    private UILabel fromAmountLabel = null!;

    private UILabel toAmountLabel = null!;

    public UIElement UIElement => Require<UIElement>();

    public IEnumerator Show()
    {
        if (Extension is { } extension)
            yield return extension.Show();
    }

    /// <summary>The quit view removes the panel with itself.</summary>
    public IEnumerator Hide(bool willKeepPlaying)
    {
        yield break;
    }

    /// <summary>The two amounts, in decimal digits.</summary>
    protected void ShowAmounts(int current, int next)
    {
        fromAmountLabel.text = current.ToString(CultureInfo.InvariantCulture);
        toAmountLabel.text = next.ToString(CultureInfo.InvariantCulture);
    }
}
