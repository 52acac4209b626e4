/*
 * Passes the tutorial's setup and animation on to the game's extension, and reports taps on its
 * close button through DismissClicked.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.PiggyBankRureze;

/// <inheritdoc cref="IPiggyBankTutorialView"/>
public sealed class PiggyBankTutorialView : ExtensibleView<IPiggyBankTutorialViewExtension>, IPiggyBankTutorialView
{
    public event Action DismissClicked = delegate { };

    public void DissmisButtonClick(UIEvent e) => DismissClicked();

    public void Initialize(int multiplier, int minCoins, int maxCoins) =>
        Extension?.Initialize(multiplier, minCoins, maxCoins);

    /// <summary>
    /// Without an extension the routine ends at once, with no frame waited.
    /// </summary>
    public IEnumerator Animate()
    {
        if (Extension is { } extension)
            yield return extension.Animate();
    }
}
