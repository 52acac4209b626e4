using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Orvelind.Testing;

/// <summary>
/// Tells from an assembly's debug symbols which source files declare each of its types, as the compiler saw them, so
/// that a test can hold the files to what they are named for without parsing C#. A nested type, a lambda's closure or
/// any other type that the compiler makes counts with the outermost type around it; files that the build generates
/// are left out.
/// </summary>
public static class TypeSources
{
    // The compiler's record of the files of a type none of whose methods has code of its own (fields, abstract or
    // partial members only).
    private static readonly Guid TypeDefinitionDocuments = new("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");

    /// <summary>The source files of each top-level type of <paramref name="assembly"/>, as full paths.</summary>
    public static IReadOnlyDictionary<Type, IReadOnlySet<string>> Read(Assembly assembly)
    {
        var symbols = Path.ChangeExtension(assembly.Location, ".pdb");
        if (!File.Exists(symbols))
            throw new FileNotFoundException($"{assembly.GetName().Name} has no debug symbols beside it", symbols);

        using var image = new PEReader(File.OpenRead(assembly.Location));
        using var provider = MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(symbols));
        var metadata = image.GetMetadataReader();
        var pdb = provider.GetMetadataReader();

        Dictionary<TypeDefinitionHandle, HashSet<string>> files = [];
        void Add(TypeDefinitionHandle type, DocumentHandle document)
        {
            var path = pdb.GetString(pdb.GetDocument(document).Name);
            if (Generated(path))
                return;
            var outermost = type;
            while (metadata.GetTypeDefinition(outermost).GetDeclaringType() is { IsNil: false } outer)
                outermost = outer;
            if (!files.TryGetValue(outermost, out var set))
                files[outermost] = set = [];
            set.Add(path);
        }

        foreach (var method in metadata.MethodDefinitions)
        {
            var type = metadata.GetMethodDefinition(method).GetDeclaringType();
            foreach (var point in pdb.GetMethodDebugInformation(method.ToDebugInformationHandle()).GetSequencePoints())
                Add(type, point.Document);
        }
        foreach (var handle in pdb.CustomDebugInformation)
        {
            var information = pdb.GetCustomDebugInformation(handle);
            if (
                information.Parent.Kind != HandleKind.TypeDefinition
                || pdb.GetGuid(information.Kind) != TypeDefinitionDocuments
            )
                continue;
            var blob = pdb.GetBlobReader(information.Value);
            while (blob.RemainingBytes > 0)
                Add(
                    (TypeDefinitionHandle)information.Parent,
                    MetadataTokens.DocumentHandle(blob.ReadCompressedInteger())
                );
        }

        var module = assembly.ManifestModule;
        return files.ToDictionary(
            pair => module.ResolveType(MetadataTokens.GetToken(pair.Key)),
            pair => (IReadOnlySet<string>)pair.Value
        );
    }

    /// <summary>Whether <paramref name="path"/> is <paramref name="type"/>'s own file: <c>X.cs</c>, or <c>X.Part.cs</c> for a part of a partial <c>X</c>.</summary>
    public static bool NamedFor(Type type, string path)
    {
        var name = type.Name.Split('`')[0];
        var file = Path.GetFileName(path);
        return file == name + ".cs"
            || (
                file.StartsWith(name + ".", StringComparison.Ordinal) && file.EndsWith(".cs", StringComparison.Ordinal)
            );
    }

    /// <summary>A path from the folder named <paramref name="root"/> on, to name a file in a message.</summary>
    public static string From(string root, string path)
    {
        var parts = path.Replace('\\', '/').Split('/');
        var at = Array.LastIndexOf(parts, root);
        return at < 0 ? path : string.Join('/', parts[at..]);
    }

    private static bool Generated(string path)
    {
        var normal = path.Replace('\\', '/');
        return normal.Contains("/obj/", StringComparison.Ordinal) || normal.EndsWith(".g.cs", StringComparison.Ordinal);
    }
}
