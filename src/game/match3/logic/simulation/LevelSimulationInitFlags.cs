namespace Match3.Logic;

/// <summary>Which parts of the rules a simulation is built with.</summary>
[Flags]
public enum LevelSimulationInitFlags
{
    NonPlaying = 1,
    Gravity = 2,
    Spawning = 4,
    Runtime = Gravity | Spawning,
}
