using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace CorvaneModules.Reflection;

/// <summary>
/// What each type of an assembly carries and derives from, by name, read once from the assembly's file without loading
/// a type or making an attribute. A scan for an attribute or a base class then asks only the types that can match,
/// where it asked every type of the game for its attributes: each scan of the start walked some 15,000 types. The
/// names say more than the truth (two types may share one), never less, and the scanner checks each type as before.
/// A scan for a base class walks the types, which costs less than the index's look at the framework's classes.
/// </summary>
public sealed class TypeIndex
{
    private static readonly ConcurrentDictionary<Assembly, Lazy<TypeIndex?>> Read = new();

    private readonly Assembly assembly;
    private readonly List<Entry> entries;

    private TypeIndex(Assembly assembly, List<Entry> entries) => (this.assembly, this.entries) = (assembly, entries);

    /// <summary>Reads these assemblies' indexes now, on the calling thread, so that the scans later find them ready.</summary>
    public static void ReadAhead(IEnumerable<Assembly> assemblies)
    {
        foreach (var assembly in assemblies)
            _ = Of(assembly);
    }

    /// <summary>The assembly's index, read on its first use; null for one without a file of its own to read.</summary>
    public static TypeIndex? Of(Assembly assembly) =>
        Read.GetOrAdd(assembly, one => new Lazy<TypeIndex?>(() => ReadFrom(one))).Value;

    /// <summary>
    /// The types of the assemblies, each in the order of <see cref="Assembly.GetTypes"/>, that may carry the attribute
    /// of that class themselves or through a base class; null when one of them has no index, and only a walk over its
    /// types can tell.
    /// </summary>
    public static List<Type>? MayCarry(IReadOnlyList<Assembly> assemblies, Type attribute) =>
        Flagged.Contains(attribute)
            ? null
            : Candidates(
                assemblies,
                entry => entry.Attributes.Contains(NameOf(attribute)),
                outside => outside.IsDefined(attribute, inherit: true)
            );

    /// <summary>
    /// The types of the assembly that are not nested in another and have this name in any namespace, in the order of
    /// <see cref="Assembly.GetTypes"/>; null when it has no index. Reflection makes a type's name the first time it is
    /// asked for it, and asking every type of the game took 20 to 26 ms of the start.
    /// </summary>
    public static List<Type>? Named(Assembly assembly, string name)
    {
        if (Of(assembly) is not { } index)
            return null;
        List<Type> types = [];
        foreach (var entry in index.entries)
            if (
                !entry.Name.Contains('+')
                && (entry.Name == name || entry.Name.EndsWith("." + name, StringComparison.Ordinal))
                && index.Resolve(entry.Token) is { } type
            )
                types.Add(type);
        return types;
    }

    // Attributes that a type's flags hold rather than its attribute records, which reflection makes up from the flags.
    private static readonly HashSet<Type> Flagged =
    [
        typeof(SerializableAttribute),
        typeof(System.Runtime.InteropServices.ComImportAttribute),
        typeof(System.Runtime.InteropServices.StructLayoutAttribute),
    ];

    // The types that the rule picks, and those whose base classes lead to one of them, through the assemblies read so
    // far or through a class outside them (a framework's, such as Attribute), which reflection is asked about.
    private static List<Type>? Candidates(
        IReadOnlyList<Assembly> assemblies,
        Func<Entry, bool> picks,
        Func<Type, bool> outsideLeads
    )
    {
        List<TypeIndex> indexes = [];
        foreach (var assembly in assemblies)
        {
            if (Of(assembly) is not { } index)
                return null;
            indexes.Add(index);
        }
        var everywhere = Read
            .Values.Where(read => read.IsValueCreated && read.Value is not null)
            .Select(read => read.Value!)
            .Union(indexes)
            .ToList();
        HashSet<string> known = [.. everywhere.SelectMany(index => index.entries).Select(entry => entry.Name)];
        HashSet<string> picked = [];
        Dictionary<(TypeIndex, int), bool> outside = [];
        foreach (var index in everywhere)
        foreach (var entry in index.entries)
            if (
                picks(entry)
                || entry.Base is { } parent
                    && !known.Contains(parent)
                    && index.OutsideLeads(parent, entry.BaseToken, outsideLeads, outside)
            )
                picked.Add(entry.Name);
        // Down the chains of base classes, a generation a round; the chains are short.
        for (var grown = picked.Count > 0; grown; )
        {
            grown = false;
            foreach (var index in everywhere)
            foreach (var entry in index.entries)
                if (entry.Base is { } parent && picked.Contains(parent))
                    grown |= picked.Add(entry.Name);
        }
        List<Type> types = [];
        foreach (var index in indexes)
        foreach (var entry in index.entries)
            if (picked.Contains(entry.Name) && index.Resolve(entry.Token) is { } type)
                types.Add(type);
        return types;
    }

    // The bases that most types outside the assemblies have are known without loading them by their token.
    private static readonly Dictionary<string, Type> Common = new[]
    {
        typeof(object),
        typeof(ValueType),
        typeof(Enum),
        typeof(MulticastDelegate),
        typeof(Attribute),
        typeof(Exception),
    }.ToDictionary(NameOf);

    // A base that cannot be loaded is taken to lead there, so that the scanner's own check decides.
    private bool OutsideLeads(string name, int token, Func<Type, bool> leads, Dictionary<(TypeIndex, int), bool> known)
    {
        if (Common.TryGetValue(name, out var common) && common.Assembly == typeof(object).Assembly)
            return leads(common);
        if (!known.TryGetValue((this, token), out var answer))
            known[(this, token)] = answer = Resolve(token) is not { } outside || leads(outside);
        return answer;
    }

    private Type? Resolve(int token)
    {
        try
        {
            return assembly.ManifestModule.ResolveType(token);
        }
        // A type that cannot be loaded is left out, as the walk over the assembly's types would fail on it.
        catch (Exception problem) when (problem is TypeLoadException or ArgumentException or BadImageFormatException)
        {
            return null;
        }
    }

    private static TypeIndex? ReadFrom(Assembly assembly)
    {
        if (FileOf(assembly) is not { } path)
            return null;
        try
        {
            using var file = new PEReader(File.OpenRead(path));
            var metadata = file.GetMetadataReader();
            var attributes = new Dictionary<EntityHandle, List<string>>();
            foreach (var handle in metadata.CustomAttributes)
            {
                var attribute = metadata.GetCustomAttribute(handle);
                if (
                    attribute.Parent.Kind != HandleKind.TypeDefinition
                    || AttributeName(metadata, attribute) is not { } name
                )
                    continue;
                if (!attributes.TryGetValue(attribute.Parent, out var names))
                    attributes[attribute.Parent] = names = [];
                names.Add(name);
            }
            List<Entry> entries = [];
            // In the order of the table, which is the order in which the runtime lists an assembly's types.
            foreach (var handle in metadata.TypeDefinitions)
            {
                var definition = metadata.GetTypeDefinition(handle);
                if (metadata.StringComparer.Equals(definition.Name, "<Module>") && definition.GetDeclaringType().IsNil)
                    continue;
                entries.Add(
                    new(
                        MetadataTokens.GetToken(handle),
                        DefinitionName(metadata, handle),
                        definition.BaseType.IsNil ? null : TypeName(metadata, definition.BaseType) ?? "",
                        definition.BaseType.IsNil ? 0 : MetadataTokens.GetToken(definition.BaseType),
                        attributes.TryGetValue(handle, out var carried) ? carried : []
                    )
                );
            }
            return new TypeIndex(assembly, entries);
        }
        // A file that is not what the runtime loaded, or not readable now, leaves the assembly to the walk.
        catch (Exception problem) when (problem is IOException or BadImageFormatException or InvalidOperationException)
        {
            return null;
        }
    }

    private static string? FileOf(Assembly assembly)
    {
        try
        {
            return !assembly.IsDynamic && assembly.Location is { Length: > 0 } path && File.Exists(path) ? path : null;
        }
        // An assembly of the runtime's own making may have no place at all.
        catch (NotSupportedException)
        {
            return null;
        }
    }

    private static string? AttributeName(MetadataReader metadata, CustomAttribute attribute) =>
        attribute.Constructor.Kind switch
        {
            HandleKind.MethodDefinition => DefinitionName(
                metadata,
                metadata.GetMethodDefinition((MethodDefinitionHandle)attribute.Constructor).GetDeclaringType()
            ),
            HandleKind.MemberReference => TypeName(
                metadata,
                metadata.GetMemberReference((MemberReferenceHandle)attribute.Constructor).Parent
            ),
            _ => null,
        };

    // The name as System.Type's FullName gives it for a type that is not a constructed generic: a generic type stands
    // for its definition.
    private static string? TypeName(MetadataReader metadata, EntityHandle handle) =>
        handle.Kind switch
        {
            HandleKind.TypeDefinition => DefinitionName(metadata, (TypeDefinitionHandle)handle),
            HandleKind.TypeReference => ReferenceName(metadata, (TypeReferenceHandle)handle),
            HandleKind.TypeSpecification => GenericDefinitionName(metadata, (TypeSpecificationHandle)handle),
            _ => null,
        };

    private static string DefinitionName(MetadataReader metadata, TypeDefinitionHandle handle)
    {
        var definition = metadata.GetTypeDefinition(handle);
        var name = metadata.GetString(definition.Name);
        var declaring = definition.GetDeclaringType();
        return !declaring.IsNil ? $"{DefinitionName(metadata, declaring)}+{name}"
            : definition.Namespace.IsNil ? name
            : $"{metadata.GetString(definition.Namespace)}.{name}";
    }

    private static string ReferenceName(MetadataReader metadata, TypeReferenceHandle handle)
    {
        var reference = metadata.GetTypeReference(handle);
        var name = metadata.GetString(reference.Name);
        return reference.ResolutionScope.Kind == HandleKind.TypeReference
                ? $"{ReferenceName(metadata, (TypeReferenceHandle)reference.ResolutionScope)}+{name}"
            : reference.Namespace.IsNil ? name
            : $"{metadata.GetString(reference.Namespace)}.{name}";
    }

    // A base such as Base<Item> is written as an instance of its definition.
    private static string? GenericDefinitionName(MetadataReader metadata, TypeSpecificationHandle handle)
    {
        var signature = metadata.GetBlobReader(metadata.GetTypeSpecification(handle).Signature);
        if (signature.ReadSignatureTypeCode() != SignatureTypeCode.GenericTypeInstance)
            return null;
        signature.ReadSignatureTypeCode();
        var definition = signature.ReadTypeHandle();
        return definition.Kind == HandleKind.TypeSpecification ? null : TypeName(metadata, definition);
    }

    private static string NameOf(Type type) => type.FullName ?? type.Name;

    // A base whose name cannot be read is named "", which no type has, so that it is asked about as one outside.
    private sealed record Entry(int Token, string Name, string? Base, int BaseToken, List<string> Attributes);
}
