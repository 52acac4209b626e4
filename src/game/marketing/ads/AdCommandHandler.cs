namespace CorvaneModules.Ads;

/// <summary>
/// The console commands' hold on one ad type's presenter, which the ads' builder gives: a command loads an ad of the
/// type or shows one, and does nothing before the presenter is given.
/// </summary>
public abstract class AdCommandHandler<TPresenter>
    where TPresenter : class
{
    private static TPresenter? presenter;

    static AdCommandHandler() =>
        StaticState.Register(typeof(AdCommandHandler<TPresenter>), static () => presenter = null);

    public static void InjectDependencies(TPresenter adPresenter) => presenter = adPresenter;

    protected static void Request(Action<TPresenter> request)
    {
        if (presenter != null)
            request(presenter);
    }

    /// <summary>Shows one on the global fiber pool, outside any view's flow.</summary>
    protected static void Show(Func<TPresenter, IEnumerator> show)
    {
        if (presenter != null)
            FiberCtrl.Pool.Run(show(presenter));
    }
}
