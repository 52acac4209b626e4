namespace CorvaneModules.ViewAssetBundles;

/// <summary>Marks an instantiator whose template was left out of its bundle.</summary>
[Authored]
public sealed class StrippedInstantiatorTemplateTag : Component
{
    public string templatePath = "";
}
