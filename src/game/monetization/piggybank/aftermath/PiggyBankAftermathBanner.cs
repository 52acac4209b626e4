using System.Globalization;
using CorvaneModules.BriskUi;

namespace CorvaneModules.PiggyBankRureze;

/// <summary>The game's motion of the banner: in, the coins, out.</summary>
public interface IPiggyBankAftermathBannerExtension
{
    void Initialize(int coins);
    IEnumerator Run();

    /// <summary>Completes the rest of the animation at once.</summary>
    void InterruptAnimation();
}

/// <summary>"+N" on the aftermath view, for the coins that a won level put into the vault.</summary>
public sealed class PiggyBankAftermathBanner : ExtensibleVisual<IPiggyBankAftermathBannerExtension>
{
    [Authored]
    private UILabel coinsLabel = null!;

    private bool wasInterrupted;

    public void Initialize(int coins)
    {
        coinsLabel.text = "+" + coins.ToString(CultureInfo.InvariantCulture);
        Extension?.Initialize(coins);
    }

    public IEnumerator Run()
    {
        if (wasInterrupted || Extension is not { } extension)
            yield break;
        yield return extension.Run();
    }

    public void InterruptAnimation()
    {
        wasInterrupted = true;
        Extension?.InterruptAnimation();
    }
}
