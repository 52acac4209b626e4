namespace CorvaneModules.ThemedStoryEvent.ViewComponents;

/// <summary>Kept so that older task list templates still load; it shows nothing.</summary>
[Obsolete("The task list shows its props itself.")]
public sealed class PropIcon : Component;
