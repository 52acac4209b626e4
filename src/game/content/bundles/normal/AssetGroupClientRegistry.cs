namespace CorvaneModules.ExternalAssets;

/// <summary>Says which bundle of a group holds an asset. Every class that implements this is found and made once.</summary>
public interface IAssetGroupClient
{
    string GroupId { get; }
    int CodeCompatibilityVersion { get; }

    string GetAssetBundleIdFromAssetId(string assetName);
}

/// <summary>The client of each asset group.</summary>
public interface IAssetGroupClientRegistry
{
    IAssetGroupClient Get(string groupId);
}

/// <summary>Finds the clients in the game's own code, on first use.</summary>
public sealed class AssetGroupClientRegistry : IAssetGroupClientRegistry
{
    private Dictionary<string, IAssetGroupClient>? clients;

    public IAssetGroupClient Get(string groupId) => (clients ??= FindClients())[groupId];

    private static Dictionary<string, IAssetGroupClient> FindClients()
    {
        var found = new Dictionary<string, IAssetGroupClient>();
        foreach (var type in typeof(IAssetGroupClient).Assembly.GetTypes())
            if (
                !type.IsAbstract
                && type.IsAssignableTo(typeof(IAssetGroupClient))
                && Activator.CreateInstance(type) is IAssetGroupClient client
            )
                found[client.GroupId] = client;
        return found;
    }
}
