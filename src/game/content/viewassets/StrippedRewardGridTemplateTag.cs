namespace CorvaneModules.ViewAssetBundles;

/// <summary>Marks a reward grid whose item template was left out of its bundle.</summary>
public sealed class StrippedRewardGridTemplateTag : Component
{
    [Authored]
    public string templatePath = "";
}
