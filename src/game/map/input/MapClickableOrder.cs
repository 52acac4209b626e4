namespace Moravel.Map;

/// <summary>Lets a clickable win over others that are drawn in front of it.</summary>
[Authored]
public sealed class MapClickableOrder : Component
{
    public int Order;
}
