using CorvaneModules.ThemedStoryEvent.Views;

namespace ThemedStoryClient;

/// <summary>Marks the game's own introduction template.</summary>
public sealed class ThemedStoryIntroductionViewExtension : Component, IThemedStoryIntroductionViewExtension;
