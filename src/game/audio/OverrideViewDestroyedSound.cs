namespace CorvaneModules.Audio;

/// <summary>Played when its view starts to close, in place of the usual sound.</summary>
public sealed class OverrideViewDestroyedSound : UIViewSound;
