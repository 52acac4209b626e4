namespace CorvaneModules.RurezeLoadingScreens;

/// <summary>The element at the back of the loading screen.</summary>
public sealed class LoadingScreenBackground : LoadingScreenElement
{
    protected override float Depth => -1;
}
