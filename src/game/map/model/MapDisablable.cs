namespace Moravel.Map;

/// <summary>Lets the story hide and show an object.</summary>
public sealed class MapDisablable : MapComponent
{
    private bool shouldDisable;

    [Authored]
    public bool DisableByDefault { get; set; }

    [Authored]
    public bool EnableOnPlace { get; set; } = true;

    /// <summary>Hides the object at its next update, so that an <see cref="Enable"/> in the same frame wins.</summary>
    public void Disable(bool forceNow)
    {
        shouldDisable = true;
        if (forceNow)
            SceneObject.SetActive(false);
    }

    public void Enable()
    {
        shouldDisable = false;
        SceneObject.SetActive(true);
    }

    protected override void Initialized() => shouldDisable |= DisableByDefault;

    protected override void OnUpdate()
    {
        if (shouldDisable)
            SceneObject.SetActive(false);
    }
}
