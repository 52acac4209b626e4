/*
 * Wraps a location name in a value type that converts implicitly to and from string and compares
 * by ordinal, case-sensitive text.
 */
namespace Moravel.QuickShop;

/// <summary>A place of the game where the quick shop can offer an item.</summary>
[Authored]
public readonly struct QuickShopLocation(string value) : IEquatable<QuickShopLocation>
{
    public static readonly QuickShopLocation OutOfMoves = new("OutOfMoves");
    public static readonly QuickShopLocation TasksBrowser = new("TasksBrowser");

    /// <summary>
    /// Null in a default instance, which skips the constructor; equality and hashing both accept
    /// that.
    /// </summary>
    private readonly string value = value;

    public static implicit operator string(QuickShopLocation location) => location.value;

    public static implicit operator QuickShopLocation(string value) => new(value);

    public bool Equals(QuickShopLocation other) => string.Equals(value, other.value, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is QuickShopLocation other && Equals(other);

    /// <summary>
    /// Follows the same ordinal comparison as Equals, so equal locations get equal hashes; a null
    /// value hashes to 0.
    /// </summary>
    public override int GetHashCode() => value is null ? 0 : StringComparer.Ordinal.GetHashCode(value) * 397;

    public override string ToString() => value;

    public static bool operator ==(QuickShopLocation left, QuickShopLocation right) => left.Equals(right);

    public static bool operator !=(QuickShopLocation left, QuickShopLocation right) => !left.Equals(right);
}
