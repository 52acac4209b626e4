namespace CorvaneModules.ThemedStoryEvent.Views;

/// <summary>Kept so that older templates still load; the feature's end asks nothing of the player now.</summary>
[Obsolete("The feature end flow shows the end view itself.")]
public sealed class ThemedStoryConfirmFeatureEndView : Component;
