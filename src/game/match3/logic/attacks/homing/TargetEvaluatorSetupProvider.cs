namespace Match3.Logic;

/// <summary>Finds a way of aiming by its name.</summary>
public interface ITargetEvaluatorSetupProvider
{
    TargetEvaluatorSetup? GetSetup(string? evaluatorName);
}

/// <summary>The setups of the content's "TargetEvaluators" folder, loaded on first use.</summary>
public sealed class TargetEvaluatorSetupProvider : ITargetEvaluatorSetupProvider
{
    private readonly Dictionary<string, TargetEvaluatorSetup> evaluators = [];

    public TargetEvaluatorSetup? GetSetup(string? evaluatorName)
    {
        if (evaluators.Count == 0)
            foreach (var setup in Resources.LoadAll<TargetEvaluatorSetup>("TargetEvaluators"))
                evaluators.TryAdd(setup.Name, setup);
        return evaluators.GetValueOrDefault(evaluatorName ?? "");
    }
}
