namespace Match3.Visuals;

/// <summary>The scene object that shows one board.</summary>
public abstract class VisualLevelSimulationBase : Component;
