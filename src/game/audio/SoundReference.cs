using CorvaneModules.BriskUi;

namespace AudioSystem;

/// <summary>A sound definition as an asset, so that all who name it share its cooldown.</summary>
public sealed class SoundReference : Asset
{
    [Authored]
    public SoundDefinition SoundDefinition { get; private set; } = new();
}
