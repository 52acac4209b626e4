namespace CorvaneModules.BriskUi;

/// <summary>A feature's view, which finds the game's optional extension on its own object.</summary>
public abstract class ExtensibleView<TExtension> : UIView, IExtensibleVisual
    where TExtension : class
{
    private TExtension? cachedInstance;

    public TExtension? Extension => cachedInstance ??= Get<TExtension>();
}
