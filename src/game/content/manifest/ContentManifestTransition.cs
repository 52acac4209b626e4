using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.RurezeContentManifest;

/// <summary>The moments around a swap of the manifest, for the modules that hold content from it.</summary>
public interface IContentManifestTransition
{
    IHookList NewManifestWillLoad { get; }
    IHookList NewManifestLoaded { get; }

    /// <summary>The middle of every full-screen change, after any swap.</summary>
    IHookList<ChangeInfo> MidChange { get; }
}

/// <summary>The game's rule for which full-screen changes may swap the manifest.</summary>
public interface IContentManifestTransitionProvider
{
    bool CanApplyNewManifestOnTransition(ChangeInfo changeInfo);
}

/// <summary>Applies a newer manifest only while the screen is covered, so that no running screen loses its content.</summary>
public sealed class ContentManifestTransition : IContentManifestTransition
{
    private readonly BundleLocator locator;
    private readonly IResettableAssetLoader loader;
    private readonly IContentManifestTransitionProvider provider;

    public ContentManifestTransition(
        BundleLocator locator,
        IResettableAssetLoader loader,
        IFullScreenManager screens,
        IContentManifestTransitionProvider provider
    )
    {
        (this.locator, this.loader, this.provider) = (locator, loader, provider);
        screens.MidChange.Register(HandleMidChange);
    }

    public IHookList NewManifestWillLoad { get; } = new HookList();
    public IHookList NewManifestLoaded { get; } = new HookList();
    public IHookList<ChangeInfo> MidChange { get; } = new HookList<ChangeInfo>();

    private IEnumerator HandleMidChange(ChangeInfo change)
    {
        if (provider.CanApplyNewManifestOnTransition(change) && locator.CheckForNewSource())
        {
            yield return NewManifestWillLoad.InvokeAll();
            loader.Reset();
            yield return NewManifestLoaded.InvokeAll();
        }
        yield return MidChange.InvokeAll(change);
    }
}
