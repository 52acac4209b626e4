/*
 * Holds an aftermath's coin total and signals when it changes, so that a listener such as
 * AftermathResultLabel can read the formatted text again.
 */
using CorvaneModules.Localization;

namespace CorvaneModules.GameCore.AftermathForRureze;

/// <summary>The running coin amount of an aftermath, as the player sees it.</summary>
public interface IAftermathResult
{
    event Action ResultUpdated;

    int AmountToReceive { get; set; }

    string ResultText { get; }
}

/// <inheritdoc/>
public sealed class CoinsResult : IAftermathResult
{
    private int coinsToReceive;

    public event Action ResultUpdated = delegate { };

    public int AmountToReceive
    {
        get => coinsToReceive;
        set
        {
            // Writing the same amount raises nothing. Otherwise the field is stored before the
            // event, so handlers already read the new total.
            if (value == coinsToReceive)
                return;
            coinsToReceive = value;
            ResultUpdated();
        }
    }

    public string ResultText => L.FormatNumber(coinsToReceive);
}
