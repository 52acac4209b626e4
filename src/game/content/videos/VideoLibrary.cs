namespace CorvaneModules.Videos;

/// <summary>Finds the film that a video address names: the file name at its end, among the films in "Videos/".</summary>
public static class VideoLibrary
{
    public const string Folder = "Videos/";

    public static SceneObject? Find(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme != Uri.UriSchemeHttps)
            return null;
        var name = Path.GetFileNameWithoutExtension(address.AbsolutePath);
        // A name from an address must not climb out of the films' folder.
        if (name.Length == 0 || name.IndexOfAny(['/', '\\', '.']) >= 0)
            return null;
        return Resources.Load<SceneObject>(Folder + name);
    }
}
