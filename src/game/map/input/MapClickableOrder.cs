namespace Moravel.Map;

/// <summary>Lets a clickable win over others that are drawn in front of it.</summary>
public sealed class MapClickableOrder : Component
{
    [Authored]
    public int Order;
}
