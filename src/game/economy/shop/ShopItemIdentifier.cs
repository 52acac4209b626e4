namespace Corvane;

/// <summary>The name of something that the shop sells.</summary>
public record struct ShopItemIdentifier([field: Authored] string value)
{
    public static implicit operator ShopItemIdentifier(string value) => new(value);

    public static implicit operator string(ShopItemIdentifier id) => id.value;

    public override readonly string ToString() => value ?? "";
}
