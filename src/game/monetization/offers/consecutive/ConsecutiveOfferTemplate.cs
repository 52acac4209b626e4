/*
 * Names chain layouts with a small value type that wraps a string and converts to and from it
 * implicitly, so a layout name held as text can be used directly. The static values are the names
 * known here, but any other string makes a valid value too; whether the game can show it is asked
 * through the provider interface.
 */
namespace CorvaneModules.ConsecutiveOffers;

/// <summary>The name of a chain's layout; equal when the names are.</summary>
public readonly struct ConsecutiveOfferTemplate(string? name) : IEquatable<ConsecutiveOfferTemplate>
{
    public static readonly ConsecutiveOfferTemplate OneOfferPlusPrize = new("OneOfferPlusPrize");
    public static readonly ConsecutiveOfferTemplate TwoOffers = new("TwoOffers");
    public static readonly ConsecutiveOfferTemplate TwoOffersPlusPrize = new("TwoOffersPlusPrize");
    public static readonly ConsecutiveOfferTemplate ThreeOffers = new("ThreeOffers");
    public static readonly ConsecutiveOfferTemplate ThreeOffersPlusPrize = new("ThreeOffersPlusPrize");
    public static readonly ConsecutiveOfferTemplate FourOffers = new("FourOffers");

    /// <summary>
    /// Null for a default value. Null and the empty string are not equal, although ToString gives
    /// "" for both.
    /// </summary>
    public string? Name { get; } = name;

    public static implicit operator ConsecutiveOfferTemplate(string? name) => new(name);

    public static implicit operator string?(ConsecutiveOfferTemplate template) => template.Name;

    /// <summary>
    /// Compares ordinally, so case counts: "twooffers" is not TwoOffers.
    /// </summary>
    public bool Equals(ConsecutiveOfferTemplate other) => string.Equals(Name, other.Name, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is ConsecutiveOfferTemplate other && Equals(other);

    /// <summary>Seeded by nothing: the ordinal hash of the text, so that it is the same on every run.</summary>
    public override int GetHashCode()
    {
        if (Name is null)
            return 0;
        // Overflow wraps around by intent of unchecked. For "AB": 65 * 31 + 66 = 2081, and 2081 *
        // 397 = 826157.
        var hash = 0;
        foreach (var c in Name)
            hash = unchecked(hash * 31 + c);
        return unchecked(hash * 397);
    }

    public static bool operator ==(ConsecutiveOfferTemplate left, ConsecutiveOfferTemplate right) => left.Equals(right);

    public static bool operator !=(ConsecutiveOfferTemplate left, ConsecutiveOfferTemplate right) =>
        !left.Equals(right);

    public override string ToString() => Name ?? "";
}

/// <summary>Says which chain layouts the game can show.</summary>
public interface IConsecutiveOffersSupportedTemplatesProvider
{
    bool IsTemplateSupported(ConsecutiveOfferTemplate consecutiveOfferTemplate);
}
