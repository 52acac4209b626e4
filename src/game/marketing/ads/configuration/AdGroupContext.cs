namespace CorvaneModules.Ads.Analytics;

/// <summary>
/// Where in the game an ad is offered: the name that the ad configuration, the analytics and the cooldown records
/// use for it. Two contexts are the same when their names are, case and all.
/// </summary>
public readonly struct AdGroupContext(string? value) : IEquatable<AdGroupContext>
{
    public const string POPUP = "Popup";
    public const string MAIN_MAP_BUTTON = "MainMapButton";
    public const string CORVANE_HUB = "CorvaneHub";
    public const string OUT_OF_LIVES = "OutOfLives";
    public const string SHOP_VIEW = "Shop";
    public const string LEVEL_OBJECTIVE = "LevelObjective";
    public const string OUT_OF_MOVES = "OutOfMoves";
    public const string DEBUG = "Debug";

    private readonly string? value = value;

    /// <summary>The names above in their order, the values a configured context may take.</summary>
    public static IReadOnlyList<string> GetIdentifiers() =>
        [POPUP, MAIN_MAP_BUTTON, CORVANE_HUB, OUT_OF_LIVES, SHOP_VIEW, LEVEL_OBJECTIVE, OUT_OF_MOVES, DEBUG];

    public static implicit operator AdGroupContext(string? value) => new(value);

    public static implicit operator string?(AdGroupContext context) => context.value;

    public static bool operator ==(AdGroupContext left, AdGroupContext right) => left.Equals(right);

    public static bool operator !=(AdGroupContext left, AdGroupContext right) => !left.Equals(right);

    public bool Equals(AdGroupContext other) => string.Equals(value, other.value, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is AdGroupContext other && Equals(other);

    public override int GetHashCode() => value == null ? 0 : StringComparer.Ordinal.GetHashCode(value);

    public override string ToString() => value ?? "";
}
