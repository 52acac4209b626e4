/*
 * Copies the sign-in templates and opens the copies as views. AssetModel turns a fixed resource
 * path into a new component, and AuthenticationViewFactory hands each view it gets to the view
 * manager before returning it under its interface. Platform buttons and benefit components come
 * from AssetModel without passing through the view manager, so the view that asks for one has to
 * parent it itself.
 */
namespace CorvaneModules.PlatformAuthentication;

/// <summary>Where the sign-in screens find their templates; each call gives a new copy.</summary>
public interface IAssetModel
{
    LoginView CreateLoginView();

    LogoutView CreateLogoutView();

    PlatformButton CreatePlatformButton();

    InfoView CreateInfoView();

    IPlatformBenefitsComponent CreatePlatformBenefitsComponent();

    AuthenticationResultView CreateAuthenticationResultView();
}

/// <inheritdoc cref="IAssetModel"/>
public sealed class AssetModel : IAssetModel
{
    public LoginView CreateLoginView() => Copy<LoginView>("PlatformAuthentication/LoginView");

    public LogoutView CreateLogoutView() => Copy<LogoutView>("PlatformAuthentication/LogoutView");

    public PlatformButton CreatePlatformButton() => Copy<PlatformButton>("PlatformAuthentication/PlatformButton");

    public InfoView CreateInfoView() => Copy<InfoView>("PlatformAuthentication/InfoView");

    public IPlatformBenefitsComponent CreatePlatformBenefitsComponent() =>
        Copy<PlatformBenefitsComponent>("PlatformAuthentication/PlatformBenefitsComponent");

    public AuthenticationResultView CreateAuthenticationResultView() =>
        Copy<AuthenticationResultView>("PlatformAuthentication/AuthenticationResultView");

    /// <summary>
    /// A path that loads nothing and a copy that lacks the component end in the same exception,
    /// which names both the path and the type, so callers never receive null.
    /// </summary>
    private static T Copy<T>(string path)
        where T : Component =>
        Resources.Load<SceneObject>(path) is { } template && Template.Copy(template).Get<T>() is { } copy
            ? copy
            : throw new InvalidOperationException($"The sign-in template {path} is missing or has no {typeof(T).Name}");
}

/// <inheritdoc cref="IAuthenticationViewFactory"/>
public sealed class AuthenticationViewFactory(IAssetModel assets, CorvaneModules.BriskUi.IUIViewManager viewManager)
    : IAuthenticationViewFactory
{
    public ILoginView CreateLoginView() => Show(assets.CreateLoginView());

    public ILogoutView CreateLogoutView() => Show(assets.CreateLogoutView());

    public IInfoView CreateInfoView() => Show(assets.CreateInfoView());

    public IAuthenticationResultView CreateAuthenticationResultView() => Show(assets.CreateAuthenticationResultView());

    /// <summary>
    /// T stays the concrete view type, so one value serves the view manager, which needs a UIView,
    /// and the interface the caller returns.
    /// </summary>
    private T Show<T>(T view)
        where T : CorvaneModules.BriskUi.UIView
    {
        viewManager.ShowViewInstance(view, []);
        return view;
    }
}
