namespace Orvelind.Platform.Ads;

/// <summary>
/// The desktop's stand-in for a mobile ad network: it "serves" one house video that the game's content makes, after
/// a load of half a second to three, or late (up to twenty), or not at all (no fill, a network error), and now and
/// then an ad that then fails to show. What happens is drawn from the device's id, so that one device sees the same
/// run of outcomes each time, and can be forced from the developer console. The boot makes one for the game.
/// </summary>
public sealed class LocalAdNetwork : IAdNetwork
{
    /// <summary>The ad units it knows; a load for any other fails, as a mistyped unit would.</summary>
    public static readonly IReadOnlyList<string> KnownAdUnits =
    [
        "orvelind-local/rewarded-aftermath",
        "orvelind-local/rewarded-test",
        "orvelind-local/interstitial",
    ];

    /// <summary>Seconds before the close button shows.</summary>
    public const float SecondsBeforeClose = 5;

    public const int ErrorNoFill = 3;
    public const int ErrorNetwork = 2;
    public const int ErrorInvalidRequest = 1;
    public const int ErrorInternal = 0;

    private int loads;

    /// <summary>What every load comes to, or <see cref="LocalAdOutcome.Seeded"/> for the device's own draw.</summary>
    public LocalAdOutcome Forced { get; set; }

    /// <summary>Seeds the outcomes; by default the device's own id.</summary>
    public string DeviceId { get; init; } = "";

    /// <summary>The house video; by default the one the content build made beside the game's resources.</summary>
    public string? VideoPath { get; init; }

    public string HouseVideo =>
        VideoPath ?? Path.Combine(Resources.Folder ?? AppContext.BaseDirectory, "videos", "house-ad.mp4");

    // Held in a field, so that the code warmer compiles the dictionary's code for the adapters' states while the game
    // starts: made at the call, it was compiled in the frame that started the ads, 18 methods.
    private static readonly Dictionary<string, AdapterState> ReadyAdapters = new()
    {
        ["LocalAdNetworkAdapter"] = AdapterState.Ready,
    };

    /// <summary>Every adapter is ready at once.</summary>
    public void Initialize(Action<IReadOnlyDictionary<string, AdapterState>> initCompleteAction) =>
        initCompleteAction(ReadyAdapters);

    public IRewardedAd CreateRewardedAd(string adUnitId) => new LocalRewardedAd(this, adUnitId);

    public IInterstitialAd CreateInterstitialAd(string adUnitId) => new LocalInterstitialAd(this, adUnitId);

    /// <summary>The outcome of the next load and how long it takes, in seconds.</summary>
    internal (LocalAdOutcome Outcome, float Seconds) NextLoad()
    {
        var number = loads++;
        var device = DeviceId.Length > 0 ? DeviceId : Orvelind.Platform.ActivityAndroid.uniqueGlobalDeviceIdentifier();
        var draw = (uint)StableHash.Of($"{device}:{number}");
        var seconds = 0.5f + draw % 2500 / 1000f;
        var outcome = Forced;
        if (outcome == LocalAdOutcome.Seeded)
            outcome = (draw / 2500 % 100) switch
            {
                < 78 => LocalAdOutcome.Fill,
                < 86 => LocalAdOutcome.NoFill,
                < 91 => LocalAdOutcome.NetworkError,
                < 97 => LocalAdOutcome.Late,
                _ => LocalAdOutcome.FailToShow,
            };
        if (outcome == LocalAdOutcome.Late)
            seconds = 8 + draw % 12000 / 1000f;
        return (outcome, seconds);
    }
}
