using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;

namespace Orvelind.Tools.Content;

/// <summary>Keeps the results of slow steps, such as drawing and synthesis, from one build to the next.</summary>
public sealed class BuildCache(string folder)
{
    private readonly ConcurrentDictionary<string, string> codeHashes = new();
    private readonly ConcurrentDictionary<string, bool> used = new();

    /// <summary>Calls <paramref name="make"/> only if the input, or the code in the caller's folder, has changed.</summary>
    public byte[] Get(string input, Func<byte[]> make, [CallerFilePath] string caller = "")
    {
        var code = codeHashes.GetOrAdd(Path.GetDirectoryName(caller) ?? "", HashCode);
        var path = Path.Combine(folder, Hash(code + input));
        used[path] = true;
        if (File.Exists(path))
            return File.ReadAllBytes(path);

        var result = make();
        OutputFile.Write(path, result);
        return result;
    }

    public static string Hash(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    internal void DropUnused() => OutputFile.DeleteOthers(folder, used.ContainsKey);

    private static string HashCode(string codeFolder) =>
        Directory.Exists(codeFolder)
            ? Hash(
                string.Concat(
                    Directory.GetFiles(codeFolder, "*.cs", SearchOption.AllDirectories).Order().Select(File.ReadAllText)
                )
            )
            : typeof(BuildCache).Module.ModuleVersionId.ToString();
}
