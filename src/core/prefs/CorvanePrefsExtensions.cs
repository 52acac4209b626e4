using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using CorvaneModules.Reflection;

namespace Corvane;

/// <summary>Signs stored texts with the game's shared secret.</summary>
public static class CorvanePrefsExtensions
{
    private const string ConstantsClass = "Constants";
    private const string SecretField = "SHARED_GAME_SECRET";

    private static FieldInfo? secretField;

    /// <summary>The signature of a value; the salt is its name, so that it cannot be copied under another.</summary>
    public static string CorvanePlayerPrefsHash(string value, string salt) =>
        Convert.ToHexStringLower(
            HMACSHA256.HashData(Encoding.UTF8.GetBytes(GetGameSecret()), Encoding.UTF8.GetBytes(value + salt))
        );

    public static string GetGameSecret() => (string?)(secretField ??= FindSecretField()).GetValue(null) ?? "";

    // By name, because the game is built on this assembly and not the other way round. The assemblies' indexes name
    // their types without making every type's name, which the first signed value waited for.
    private static FieldInfo FindSecretField()
    {
        var candidates = KitAssemblies
            .Loaded()
            .SelectMany(assembly =>
                TypeIndex.Named(assembly, ConstantsClass)
                ?? assembly.GetTypes().Where(type => type is { Name: ConstantsClass, IsNested: false })
            )
            .ToList();
        if (candidates.Count == 0)
            throw new InvalidOperationException("Could not find Constants!");
        return candidates
                .Select(type => type.GetField(SecretField, BindingFlags.Static | BindingFlags.Public))
                .FirstOrDefault(field => field is not null)
            ?? throw new InvalidOperationException(
                "Could not find the field SHARED_GAME_SECRET in Constants! This field is required for CorvanePrefs to work."
            );
    }
}
