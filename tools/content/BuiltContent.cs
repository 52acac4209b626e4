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
}
