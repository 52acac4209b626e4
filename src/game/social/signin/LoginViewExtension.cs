using CorvaneModules.BriskUi;

namespace CorvaneModules.PlatformAuthentication;

/// <summary>Lays out and animates the login view.</summary>
public interface ILoginViewExtension
{
    IEnumerator Initialize(List<PlatformButton> buttons);

    IEnumerator AnimateResult(AuthenticationResult result);

    void ReadyForInput();
}

/// <summary>Animates the result view.</summary>
public interface IAuthenticationResultViewExtension
{
    IEnumerator Show(AuthenticationResult result);
}

/// <inheritdoc cref="ILoginViewExtension"/>
[Authored]
public sealed class LoginViewExtension : Component, ILoginViewExtension
{
    public UIGridLayout? grid;

    public UILabel? disclaimerInfo;

    [NotAuthored]
    private List<PlatformButton> platformButtons = [];

    public IEnumerator Initialize(List<PlatformButton> buttons)
    {
        // The disclaimer explains the choice between kinds, which a single kind does not offer.
        if (buttons.Count < 2)
            disclaimerInfo?.SceneObject.SetActive(false);
        platformButtons = buttons;
        if (grid != null)
        {
            foreach (var button in platformButtons)
                button.Transform.SetParent(grid.Transform, false);
            grid.Layout();
        }
        yield break;
    }

    public IEnumerator AnimateResult(AuthenticationResult result)
    {
        yield return null;
    }

    public void ReadyForInput() { }
}

/// <summary>One account kind's look on the information view, and how many benefits it brings.</summary>
[Authored]
public sealed class PlatformBenefitUIInfo
{
    public string externalAccountType = "";

    public string iconSpriteName = "";

    public string backgroundSpriteName = "";

    public int benefits;
}
