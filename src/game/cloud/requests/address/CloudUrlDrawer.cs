namespace CorvaneModules.CorvaneCloud;

/// <summary>Puts a label on the screen while the service's address is overridden.</summary>
public sealed class CloudUrlDrawer
{
    public CloudUrlDrawer(IPersistableCloudUrlCache cache)
    {
        if (cache.GetCloudUrl() is not { Length: > 0 } url)
            return;
        var host = new SceneObject(nameof(CloudUrlGUI));
        host.Add<CloudUrlGUI>().Show(url);
        host.KeepAcrossScenes();
    }
}
