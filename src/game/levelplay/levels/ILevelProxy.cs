namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>The address of a level.</summary>
public interface ILevelProxy
{
    LevelDatabase RootDatabase { get; }
}
