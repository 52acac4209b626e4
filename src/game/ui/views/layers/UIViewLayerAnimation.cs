namespace CorvaneModules.BriskUi;

/// <summary>A shared way of moving a whole view as it opens and closes; this plain one does nothing.</summary>
public class UIViewLayerAnimation : Asset
{
    public virtual IEnumerator AnimateIn(IUIView view)
    {
        yield break;
    }

    public virtual IEnumerator AnimateOut(IUIView view)
    {
        yield break;
    }
}
