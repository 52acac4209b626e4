namespace CorvaneModules.Audio;

/// <summary>Played when its button is clicked; a button without one is silent.</summary>
public sealed class OverrideButtonClickedSound : UIViewSound;
