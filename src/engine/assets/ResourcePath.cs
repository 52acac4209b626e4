namespace Orvelind.Engine;

/// <summary>The rules of resource paths: folders parted by slashes, no extension, case ignored.</summary>
public static class ResourcePath
{
    public static StringComparer Comparer => StringComparer.OrdinalIgnoreCase;

    public static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];

    /// <summary>The path of something that lies beside <paramref name="path"/>.</summary>
    public static string Beside(string path, string name) => path[..(path.LastIndexOf('/') + 1)] + name;

    public static bool IsWithin(string path, string folder)
    {
        folder = folder.TrimEnd('/');
        return folder.Length == 0
            || Comparer.Equals(path, folder)
            // Without joining a new string: every resource is asked so when a folder's are loaded.
            || (
                path.Length > folder.Length
                && path[folder.Length] == '/'
                && path.StartsWith(folder, StringComparison.OrdinalIgnoreCase)
            );
    }

    /// <summary>Whether the path, joined to any folder on any system, stays inside that folder.</summary>
    public static bool StaysInside(string path) =>
        path.AsSpan().IndexOfAny('\\', ':', '\0') < 0 && path.Split('/').All(part => part is not ("" or "." or ".."));
}
