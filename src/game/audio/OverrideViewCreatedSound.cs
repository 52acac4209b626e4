namespace CorvaneModules.Audio;

/// <summary>Played when its view opens, in place of the usual sound.</summary>
public sealed class OverrideViewCreatedSound : UIViewSound;
