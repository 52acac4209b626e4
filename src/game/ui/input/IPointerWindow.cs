namespace CorvaneModules.BriskUi;

/// <summary>Marks an object whose collider takes the pointer ahead of its descendants, which are out of reach beyond it.</summary>
public interface IPointerWindow;
