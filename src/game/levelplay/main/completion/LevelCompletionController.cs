namespace Code.LevelCompletion;

/// <summary>The finished level, as the completion logic sees it.</summary>
public interface ILevelSimulation;

/// <summary>Works out what a finished level gives, before anything is shown.</summary>
public interface IlevelCompletionLogic
{
    void Handle(ILevelSimulation levelSimulation);
}

/// <summary>Shows what one piece of completion logic worked out.</summary>
public interface ILevelCompletionVisuals
{
    IEnumerator Run(IlevelCompletionLogic logic);
}

/// <summary>Runs features' level-completion logic and then their visuals, so that every result is settled before the first is shown.</summary>
public static class LevelCompletionController
{
    public static IEnumerator Run(
        IReadOnlyDictionary<IlevelCompletionLogic, ILevelCompletionVisuals> completionPairs,
        ILevelSimulation levelSimulation
    )
    {
        foreach (var logic in completionPairs.Keys)
            logic.Handle(levelSimulation);
        foreach (var (logic, visuals) in completionPairs)
            yield return visuals.Run(logic);
    }
}
