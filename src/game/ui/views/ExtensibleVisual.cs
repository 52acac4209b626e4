namespace CorvaneModules.BriskUi;

/// <summary>Marks a feature's view or visual that the game may dress through a component beside it.</summary>
public interface IExtensibleVisual;

/// <summary>A part of a feature's view, which finds the game's optional extension on its own object.</summary>
public abstract class ExtensibleVisual<TExtension> : Component, IExtensibleVisual
    where TExtension : class
{
    public TExtension? Extension => Get<TExtension>();
}
