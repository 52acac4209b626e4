using CorvaneModules.BriskUi;

namespace CorvaneModules.GameCore.AftermathForRureze;

/// <summary>The aftermath's total, shown again over the level-completed view until the coins are claimed.</summary>
[Authored]
public sealed class AftermathResultView : UIView
{
    private Transform coinSpawner = null!;

    private AftermathResultLabel coinLabel = null!;

    /// <summary>Where the claimed coins start flying.</summary>
    public Transform CoinSpawner => coinSpawner;

    public AftermathResultLabel CoinLabel => coinLabel;
}
