namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>The game's choices about how a level opens.</summary>
public interface IPlayLevelProvider
{
    bool ShowLevelObjectivesView { get; }
}

/// <summary>The start view already shows the goals, so they get no view of their own.</summary>
public sealed class PlayLevelProvider : IPlayLevelProvider
{
    public bool ShowLevelObjectivesView => false;
}
