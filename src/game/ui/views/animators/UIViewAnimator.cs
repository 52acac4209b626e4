namespace CorvaneModules.BriskUi;

/// <summary>Brings a view, or a part of one, into sight and takes it out again.</summary>
public interface IViewAnimator
{
    IEnumerator AnimateIn();
    IEnumerator AnimateOut();

    /// <summary>When false, only the first animator of this class in a view acts.</summary>
    bool SupportsMultiplePerView();
}

/// <summary>An animator, anywhere in a view, that runs as the view opens and closes.</summary>
public abstract class UIViewAnimator : Component, IViewAnimator
{
    public abstract IEnumerator AnimateIn();

    public abstract IEnumerator AnimateOut();

    public virtual bool SupportsMultiplePerView() => true;
}

/// <summary>Chooses among the animators of one view.</summary>
public static class ViewAnimatorExtensions
{
    /// <summary>The animators that act, in their order.</summary>
    public static List<T> StripAnimators<T>(this IEnumerable<T> animators)
        where T : IViewAnimator
    {
        HashSet<Type> seen = [];
        return [.. animators.Where(animator => animator.SupportsMultiplePerView() || seen.Add(animator.GetType()))];
    }
}
