namespace Orvelind.Tools.Content;

/// <summary>Gives tests and tools the game's real content.</summary>
public static class BuiltContent
{
    private static readonly Lazy<IReadOnlyList<Finding>> Outcome = new(() =>
        ContentPipeline.Update(ContentOptions.Repository)
    );

    /// <summary>Brings the content up to date, once a process, and mounts it with nothing loaded yet.</summary>
    public static void Mount()
    {
        if (Outcome.Value.Count > 0)
            throw new InvalidDataException($"The content has findings:\n{string.Join('\n', Outcome.Value)}");
        Resources.Mount(ContentOptions.Repository.Output);
    }

    /// <summary>Brings the content up to date, once a process, without mounting it; what it found, if anything.</summary>
    public static IReadOnlyList<Finding> Update() => Outcome.Value;

    /// <summary>The same for a command: findings go to standard error, and the answer is then false.</summary>
    public static bool TryMount()
    {
        foreach (var finding in Outcome.Value)
            Console.Error.WriteLine(finding);
        if (Outcome.Value.Count == 0)
            Mount();
        return Outcome.Value.Count == 0;
    }
}
