namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>The play of one level, from its start view to its end.</summary>
public interface ICorePlayFlow
{
    ILevelProxy LevelProxy { get; }
}
