using CorvaneModules.BriskUi;

namespace CorvaneModules.Audio;

/// <summary>A sound that a template gives to one of its views or buttons.</summary>
public abstract class UIViewSound : Component
{
    [Authored]
    public SoundDefinition soundDefinition = new();
}

/// <summary>Played when its view opens, in place of the usual sound.</summary>
public sealed class OverrideViewCreatedSound : UIViewSound;

/// <summary>Played when its view starts to close, in place of the usual sound.</summary>
public sealed class OverrideViewDestroyedSound : UIViewSound;

/// <summary>Played when its button is clicked; a button without one is silent.</summary>
public sealed class OverrideButtonClickedSound : UIViewSound;
