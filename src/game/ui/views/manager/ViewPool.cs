/*
 * Lends out copies of a template and takes them back, moving each between the waiting queue and
 * the used list. The template's PoolingAmount sets how many copies are made in advance, and at 0 a
 * copy is made on demand and destroyed on release.
 */
namespace CorvaneModules.BriskUi;

/// <summary>The copies of one view template: those that wait, and those that are handed out.</summary>
internal sealed class ViewPool
{
    private readonly Queue<IUIView> available = [];
    private readonly List<IUIView> used = [];
    private readonly Transform root;

    public ViewPool(UIView template, Transform root)
    {
        ViewTemplate = template;
        this.root = root;
        for (var i = 0; i < template.PoolingAmount; i++)
            CreateAvailable();
    }

    /// <summary>
    /// A replacement shapes only copies made afterwards; those already waiting are still handed out
    /// first.
    /// </summary>
    public UIView ViewTemplate { get; set; }
    public bool DeleteOnUsedOnce { get; init; }
    public bool IsInUse => used.Count > 0;

    public IUIView Obtain()
    {
        if (available.Count == 0)
            CreateAvailable();
        var view = available.Dequeue();
        used.Add(view);
        view.SceneObject.SetActive(true);
        return view;
    }

    /// <returns>False when the view did not come from here.</returns>
    public bool Release(IUIView view)
    {
        // The false result lets UIViewManager.ReleaseView go on to the pool that is kept under the
        // view's name.
        if (!used.Remove(view))
            return false;
        view.ReleasedToPool();
        Park(view);
        if (ViewTemplate.PoolingAmount != 0)
            available.Enqueue(view);
        else
            view.SceneObject.Destroy();
        return true;
    }

    /// <summary>
    /// Reaches only waiting copies, so ReleaseView calls it once IsInUse is false.
    /// </summary>
    public void DestroyAll()
    {
        while (available.TryDequeue(out var view))
            view.SceneObject.Destroy();
    }

    private void CreateAvailable()
    {
        var view = Template.Copy(ViewTemplate);
        view.SceneObject.Name = ViewTemplate.Name;
        Park(view);
        view.Transform.LocalPosition = Vector3.Zero;
        available.Enqueue(view);
    }

    private void Park(IUIView view)
    {
        view.SceneObject.SetActive(false);
        view.Transform.SetParent(root, false);
    }
}
