namespace CorvaneModules.DoubleStarsRewards;

/// <summary>Shows its pivot, the double-star picture, exactly while double stars are on.</summary>
[Authored]
public sealed class DoubleStarsDisplay : BaseStarsDisplay
{
    private Transform doublePivot = null!;

    public override void Refresh()
    {
        if (Activation is { } activation)
            doublePivot.SceneObject.SetActive(activation.IsActive());
    }
}
