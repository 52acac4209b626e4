namespace CorvaneModules.ViewAssetBundles;

/// <summary>Marks an instantiator whose template was left out of its bundle.</summary>
public sealed class StrippedInstantiatorTemplateTag : Component
{
    [Authored]
    public string templatePath = "";
}
