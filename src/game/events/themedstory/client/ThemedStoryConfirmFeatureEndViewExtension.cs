namespace ThemedStoryClient;

/// <summary>Kept so that older templates of the feature end's confirmation still load; it does nothing.</summary>
[Obsolete("The feature end flow shows the end view itself.")]
public sealed class ThemedStoryConfirmFeatureEndViewExtension : Component;
