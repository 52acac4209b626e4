using CorvaneModules.BriskUi;

namespace CorvaneModules.Audio;

/// <summary>A sound that a template gives to one of its views or buttons.</summary>
public abstract class UIViewSound : Component
{
    [Authored]
    public SoundDefinition soundDefinition = new();
}
