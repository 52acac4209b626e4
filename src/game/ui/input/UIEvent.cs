namespace CorvaneModules.BriskUi;

/// <summary>What a button hands to the method that it calls.</summary>
public readonly record struct UIEvent(SceneObject sender, object? payload = null);
