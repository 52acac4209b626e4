namespace Moravel.Map;

/// <summary>Decides the drawing order of everything below its object.</summary>
public interface IZOrderSorter
{
    /// <summary>Sorts at once, so that renderers which were just added take their place.</summary>
    void UpdateZOrder();
}
