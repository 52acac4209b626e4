using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Orvelind.Engine;

/// <summary>Marks a static method without parameters that the host calls once, before the first scene opens.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RunAtStartupAttribute : Attribute
{
    public static void RunAll(params IEnumerable<Assembly> assemblies)
    {
        foreach (var hook in FindAll(assemblies))
            hook();
    }

    /// <summary>The marked methods of the assemblies, in the order in which they are to run: by assembly, then as declared.</summary>
    public static List<Action> FindAll(params IEnumerable<Assembly> assemblies)
    {
        List<Action> hooks = [];
        foreach (var assembly in assemblies)
        foreach (var method in MarkedIn(assembly))
            if (method.IsStatic && method.IsDefined(typeof(RunAtStartupAttribute), inherit: false))
                hooks.Add(method.CreateDelegate<Action>());
        return hooks;
    }

    // The assembly's file says which methods carry the mark, so only those are loaded; asking every type of the game for
    // its methods took a fifth of a second of the start. An assembly without a file is asked through reflection.
    private static IEnumerable<MethodInfo> MarkedIn(Assembly assembly)
    {
        if (assembly.IsDynamic || assembly.Location is not { Length: > 0 } path || !File.Exists(path))
            return ByReflection(assembly);
        using var file = new PEReader(File.OpenRead(path));
        var metadata = file.GetMetadataReader();
        List<int> tokens = [];
        foreach (var handle in metadata.CustomAttributes)
        {
            var attribute = metadata.GetCustomAttribute(handle);
            if (
                attribute.Parent.Kind == HandleKind.MethodDefinition
                && IsThisAttribute(metadata, attribute.Constructor)
            )
                tokens.Add(MetadataTokens.GetToken(attribute.Parent));
        }
        tokens.Sort();
        return [.. tokens.Select(token => assembly.ManifestModule.ResolveMethod(token)).OfType<MethodInfo>()];
    }

    private static bool IsThisAttribute(MetadataReader metadata, EntityHandle constructor)
    {
        var (name, space) = constructor.Kind switch
        {
            HandleKind.MemberReference
                when metadata.GetMemberReference((MemberReferenceHandle)constructor).Parent
                    is { Kind: HandleKind.TypeReference } parent => TypeReferenceName(
                metadata,
                (TypeReferenceHandle)parent
            ),
            HandleKind.MethodDefinition => TypeDefinitionName(
                metadata,
                metadata.GetMethodDefinition((MethodDefinitionHandle)constructor).GetDeclaringType()
            ),
            _ => default,
        };
        return name == nameof(RunAtStartupAttribute) && space == typeof(RunAtStartupAttribute).Namespace;
    }

    private static (string, string) TypeReferenceName(MetadataReader metadata, TypeReferenceHandle handle)
    {
        var type = metadata.GetTypeReference(handle);
        return (metadata.GetString(type.Name), metadata.GetString(type.Namespace));
    }

    private static (string, string) TypeDefinitionName(MetadataReader metadata, TypeDefinitionHandle handle)
    {
        var type = metadata.GetTypeDefinition(handle);
        return (metadata.GetString(type.Name), metadata.GetString(type.Namespace));
    }

    private static IEnumerable<MethodInfo> ByReflection(Assembly assembly)
    {
        const BindingFlags Statics =
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        return assembly.GetTypes().SelectMany(type => type.GetMethods(Statics));
    }
}
