namespace CorvaneModules.ViewAssetBundles;

/// <summary>Marks a reward grid whose item template was left out of its bundle.</summary>
[Authored]
public sealed class StrippedRewardGridTemplateTag : Component
{
    public string templatePath = "";
}
