/*
 * Arranges and animates what the sign-in views have created. A view hands its buttons or
 * components to its extension and waits for the returned coroutine, so the extension decides how
 * long that stage lasts. The platform button's extension is different: it sets pictures and labels
 * at once, within the call. Nullable authored fields are checked before use, so a template without
 * one loses only that part of its look.
 */
using CorvaneModules.AnimationComponents;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace CorvaneModules.PlatformAuthentication;

/// <summary>Lays out and animates the login view.</summary>
public interface ILoginViewExtension
{
    IEnumerator Initialize(List<PlatformButton> buttons);

    IEnumerator AnimateResult(AuthenticationResult result);

    void ReadyForInput();
}

/// <summary>Lays out and animates the logout view.</summary>
public interface ILogoutViewExtension
{
    IEnumerator Initialize(string externalAccountType, PlatformButton button);

    IEnumerator AnimateResult(AuthenticationResult result);

    void ReadyForInput();
}

/// <summary>Lays out the information view.</summary>
public interface IInfoViewExtension
{
    IEnumerator Initialize(List<IPlatformBenefitsComponent> components);
}

/// <summary>Animates the result view.</summary>
public interface IAuthenticationResultViewExtension
{
    IEnumerator Show(AuthenticationResult result);
}

/// <summary>Shows a platform button's kind and purpose.</summary>
public interface IPlatformButtonExtension
{
    void Initialize(AuthenticationType type, string externalAccountType);
}

/// <summary>Shows and animates one kind's benefits.</summary>
public interface IPlatformBenefitsComponentExtension
{
    IEnumerator Animate(string externalAccountType);
}

/// <inheritdoc cref="ILoginViewExtension"/>
public sealed class LoginViewExtension : Component, ILoginViewExtension
{
    [Authored]
    public UIGridLayout? grid;

    [Authored]
    public UILabel? disclaimerInfo;
    private List<PlatformButton> platformButtons = [];

    public IEnumerator Initialize(List<PlatformButton> buttons)
    {
        // The disclaimer explains the choice between kinds, which a single kind does not offer.
        if (buttons.Count < 2)
            disclaimerInfo?.SceneObject.SetActive(false);
        platformButtons = buttons;
        // Without a grid the buttons stay directly under the login view, which parented them
        // before this call. With one, they are all moved first, so that a single Layout call
        // places the full set.
        if (grid != null)
        {
            foreach (var button in platformButtons)
                button.Transform.SetParent(grid.Transform, false);
            grid.Layout();
        }
        // Nothing is waited for, but this makes the method an iterator: the layout above runs when
        // the coroutine is first stepped, not when Initialize is called.
        yield break;
    }

    public IEnumerator AnimateResult(AuthenticationResult result)
    {
        // Ends after one step without animating, so the login flow goes straight on to close the
        // view.
        yield return null;
    }

    public void ReadyForInput() { }
}

/// <inheritdoc cref="ILogoutViewExtension"/>
public sealed class LogoutViewExtension : Component, ILogoutViewExtension
{
    private PlatformButton? platformButton;

    public IEnumerator Initialize(string externalAccountType, PlatformButton button)
    {
        platformButton = button;
        // Relative to the logout view, which became the button's parent before this call.
        platformButton.Transform.LocalPosition = new(0, 0, -20);
        yield break;
    }

    public IEnumerator AnimateResult(AuthenticationResult result)
    {
        yield return null;
    }

    public void ReadyForInput() { }
}

/// <inheritdoc cref="IInfoViewExtension"/>
public sealed class InfoViewExtension : Component, IInfoViewExtension
{
    [Authored]
    public UIGridLayout? grid;

    public IEnumerator Initialize(List<IPlatformBenefitsComponent> components)
    {
        // Without a grid the components keep the parent and position they already have under the
        // information view.
        if (grid == null)
            yield break;
        foreach (var component in components)
        {
            component.ComponentObject.Transform.SetParent(grid.Transform, false);
            // Clears the offset left from the earlier parent before the grid lays the components
            // out.
            component.ComponentObject.Transform.LocalPosition = Vector3.Zero;
        }
        grid.Layout();
    }
}

/// <inheritdoc cref="IPlatformButtonExtension"/>
public sealed class PlatformButtonExtension : Component, IPlatformButtonExtension
{
    [Authored]
    public SceneObject? applePivot;

    [Authored]
    public SceneObject? facebookPivot;

    [Authored]
    public UILabel? signinLabel;

    [Authored]
    public UILabel? signoutLabel;
    private AuthenticationType authenticationType;

    public void Initialize(AuthenticationType type, string externalAccountType)
    {
        authenticationType = type;
        // The comparison is exact. A kind other than these two hides both pictures, and the label
        // then shows the kind as it is written.
        applePivot?.SetActive(externalAccountType == "apple");
        facebookPivot?.SetActive(externalAccountType == "facebook");
        var text = string.Format(
            L.Get(authenticationType == AuthenticationType.Login ? "Sign in with {0}" : "Sign out of {0}"),
            AccountKindNames.Of(externalAccountType)
        );
        // Both labels get the same text, and the type then decides which one is seen. For Login
        // and "facebook" the untranslated text is "Sign in with Facebook", with the sign-in label
        // active and the sign-out label hidden.
        foreach (var label in new[] { signinLabel, signoutLabel })
            if (label != null)
                label.text = text;
        signinLabel?.SceneObject.SetActive(authenticationType == AuthenticationType.Login);
        signoutLabel?.SceneObject.SetActive(authenticationType == AuthenticationType.Logout);
    }
}

/// <summary>One account kind's look on the information view, and how many benefits it brings.</summary>
public sealed class PlatformBenefitUIInfo
{
    public string externalAccountType = "";
    public string iconSpriteName = "";
    public string backgroundSpriteName = "";
    public int benefits;
}

/// <inheritdoc cref="IPlatformBenefitsComponentExtension"/>
public sealed class PlatformBenefitsComponentExtension : Component, IPlatformBenefitsComponentExtension
{
    [Authored]
    public AnimateScaleUIElement? scaleWidth;

    [Authored]
    public AnimateScale? ringsAnimation;

    [Authored]
    public List<SceneObject> rings = [];

    [Authored]
    public List<UISprite> activeCheckMarks = [];

    [Authored]
    public UISprite? icon;

    [Authored]
    public UISprite? background;

    [Authored]
    public List<PlatformBenefitUIInfo> platformBenefitInfos = [];

    public IEnumerator Animate(string externalAccountType)
    {
        // A kind without an entry ends here and keeps the look of the template. If two entries
        // share a kind, the first is used.
        if (
            platformBenefitInfos.FirstOrDefault(info => info.externalAccountType == externalAccountType) is not { } info
        )
            yield break;
        if (icon != null)
            icon.SpriteName = info.iconSpriteName;
        if (background != null)
            background.SpriteName = info.backgroundSpriteName;
        var checks = new List<UISprite>();
        // The shortest of the three limits decides: 3 benefits with 5 rings and 2 check marks fill
        // 2 places. Zero benefits fill none, and places past the limit are left as authored.
        for (var i = 0; i < info.benefits && i < rings.Count && i < activeCheckMarks.Count; i++)
        {
            rings[i].SetActive(false);
            activeCheckMarks[i].SceneObject.SetActive(true);
            // Made transparent as soon as it is active, so that the mark does not show before its
            // fade begins.
            activeCheckMarks[i].Alpha = 0;
            checks.Add(activeCheckMarks[i]);
        }
        // The two scale animations and the fade run side by side. A missing animation is replaced
        // by an empty coroutine, so that no null is passed on.
        yield return FiberHelper.RunParallel(
            ringsAnimation?.Play(Vector2.Zero) ?? Nothing(),
            scaleWidth?.Play(new(1.2f, 1)) ?? Nothing(),
            Fade(checks)
        );
    }

    private static IEnumerator Fade(List<UISprite> checks)
    {
        // Alpha equals the elapsed time. With steps of 0.4 the marks get 0, 0.4 and 0.8, and the
        // loop ends at 1.2. With no marks it still takes the same time.
        for (var elapsed = 0f; elapsed < 1; elapsed += Time.Delta)
        {
            foreach (var check in checks)
                check.Alpha = elapsed;
            yield return null;
        }
        // The last pass of the loop leaves alpha below 1, so the marks are made fully opaque here.
        foreach (var check in checks)
            check.Alpha = 1;
    }

    /// <summary>
    /// An iterator that ends on its first step, standing in for an animation the template does not
    /// have.
    /// </summary>
    private static IEnumerator Nothing()
    {
        yield break;
    }
}
