namespace Match3.Logic;

/// <summary>Knows which power pieces a level lets its groups merge into.</summary>
public interface IPieceMergingGroupMatcher
{
    bool IsAllowed(string? pieceId);
}

/// <summary>Goes by the named merging group, or else by the default one; without a database it allows everything.</summary>
public sealed class PieceMergingGroupMatcher : IPieceMergingGroupMatcher
{
    public const string DatabasePath = "PieceMergingGroupsDatabase/PieceMergingGroupsDatabase";

    private readonly PieceMergingGroup? group;

    public PieceMergingGroupMatcher(string pieceMergingGroupId)
    {
        if (Resources.Load<PieceMergingGroupsDatabase>(DatabasePath) is { } database)
            group = database.PieceMergingGroups.Find(other => other.Id == pieceMergingGroupId) ?? database.Default;
        else
            Log.Error(
                null,
                () => $"No PieceMergerContextDatabase found. Add one to the resources as \"{DatabasePath}\"."
            );
    }

    public bool IsAllowed(string? pieceId) => group?.IsMatching(pieceId) ?? true;
}
