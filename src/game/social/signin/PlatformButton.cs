using CorvaneModules.BriskUi;

namespace CorvaneModules.PlatformAuthentication;

/// <summary>A sign-in or sign-out button of one account kind.</summary>
public sealed class PlatformButton : ExtensibleVisual<IPlatformButtonExtension>
{
    public event Action<PlatformButton> Clicked = delegate { };

    public string ExternalAccountType { get; private set; } = "";

    public void Initialize(AuthenticationType type, string externalAccountType)
    {
        ExternalAccountType = externalAccountType;
        Extension?.Initialize(type, externalAccountType);
    }

    public void ButtonClicked() => Clicked(this);
}

/// <summary>One account kind's benefits on the information view.</summary>
public interface IPlatformBenefitsComponent
{
    string ExternalAccountType { get; }

    void Initialize(string externalAccountType);

    SceneObject ComponentObject { get; }

    IEnumerator Animate();
}

/// <inheritdoc cref="IPlatformBenefitsComponent"/>
public sealed class PlatformBenefitsComponent
    : ExtensibleVisual<IPlatformBenefitsComponentExtension>,
        IPlatformBenefitsComponent
{
    public string ExternalAccountType { get; private set; } = "";

    public SceneObject ComponentObject => SceneObject;

    public void Initialize(string externalAccountType) => ExternalAccountType = externalAccountType;

    public IEnumerator Animate()
    {
        if (Extension is { } extension)
            yield return extension.Animate(ExternalAccountType);
    }
}
