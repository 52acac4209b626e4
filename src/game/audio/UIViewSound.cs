using CorvaneModules.BriskUi;

namespace CorvaneModules.Audio;

/// <summary>A sound that a template gives to one of its views or buttons.</summary>
[Authored]
public abstract class UIViewSound : Component
{
    public SoundDefinition soundDefinition = new();
}
