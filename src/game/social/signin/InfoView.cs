/*
 * Shows one benefits component for each account kind and lets the player close the view once
 * everything has played. Initialize creates the components, has the extension lay them out, runs
 * their animations together and then sets canCloseView. CloseView only raises the event, and its
 * listener must call Close.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.PlatformAuthentication;

/// <summary>The information view: what each account kind brings; it can be closed once its opening has played.</summary>
public sealed class InfoView : ExtensibleView<IInfoViewExtension>, IInfoView
{
    private bool canCloseView;

    public event Action CloseViewClicked = delegate { };

    public IEnumerator Initialize(List<string> validExternalAccounts, IAssetModel assets)
    {
        canCloseView = false;
        var components = new List<IPlatformBenefitsComponent>();
        var animations = new List<IEnumerator>();
        foreach (var kind in validExternalAccounts)
        {
            var component = assets.CreatePlatformBenefitsComponent();
            component.ComponentObject.Transform.SetParent(Transform, false);
            component.ComponentObject.SetLayerRecursively(SceneObject.Layer);
            component.Initialize(kind);
            components.Add(component);
            animations.Add(component.Animate());
        }
        // Layout is waited for before the animations start, so that components do not move to
        // their places while they play.
        if (Extension is { } extension)
            yield return extension.Initialize(components);
        yield return FiberHelper.RunParallel(animations);
        canCloseView = true;
    }

    public void Close() => Close(0);

    public void CloseView()
    {
        // Clicks that come too early are lost, so the player has to click again.
        if (canCloseView)
            CloseViewClicked();
    }
}
