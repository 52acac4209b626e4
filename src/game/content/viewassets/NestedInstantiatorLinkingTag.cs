namespace CorvaneModules.ViewAssetBundles;

/// <summary>Marks an instantiator whose template must be linked as well.</summary>
public sealed class NestedInstantiatorLinkingTag : Component;
