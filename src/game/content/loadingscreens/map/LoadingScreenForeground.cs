namespace CorvaneModules.RurezeLoadingScreens;

/// <summary>The element in front of the background.</summary>
public sealed class LoadingScreenForeground : LoadingScreenElement
{
    protected override float Depth => -2;
}
