using Orvelind.Tools.Content;

namespace Orvelind.Tools.Lint;

/// <summary>
/// The inventory's item ids, each a document of the items' metadata: a reward of any other id is handed to no
/// inventory and shows no icon, so the player earns nothing that they can see.
/// </summary>
public static class KnownItems
{
    public const string File = "economy/inventory/InventoryMetaData/Items.yaml";

    /// <summary>The ids, or null where the content has no item metadata, as a test's few files may not.</summary>
    public static HashSet<string>? Of(ContentBuild build)
    {
        var source = new SourceFile(build.Options.Source, File, ".yaml");
        if (!System.IO.File.Exists(source.FullPath))
            return null;
        return [.. source.ReadYaml().Select(document => document["name"]?.Text).OfType<string>()];
    }

    /// <summary>Reports each reward of the list whose item is not known, or whose amount gives nothing.</summary>
    /// <param name="build">The content being built.</param>
    /// <param name="rewards">The rewards' nodes.</param>
    /// <param name="items">The known ids, or null to leave the ids unchecked.</param>
    /// <param name="typeKey">The key of a reward's item id.</param>
    /// <param name="amountKey">The key of a reward's amount.</param>
    public static void CheckRewards(
        ContentBuild build,
        IEnumerable<Node> rewards,
        HashSet<string>? items,
        string typeKey = "Type",
        string amountKey = "Amount"
    )
    {
        foreach (var reward in rewards)
        {
            if (reward[typeKey] is { IsNull: false } type && items is not null && !items.Contains(type.Text))
                build.Report(type.At.Unknown("item", type.Text, items));
            if (reward[amountKey] is { IsNull: false } amount && amount.Number <= 0)
                build.Report(amount.At, "a reward of no amount gives nothing");
        }
    }
}
