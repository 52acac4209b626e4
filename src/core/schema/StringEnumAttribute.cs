using System.Reflection;

namespace ConfigSchema;

/// <summary>The texts that a property may hold.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class StringEnumAttribute(params string[] enums) : Attribute
{
    /// <summary>Takes the texts from a static method without parameters.</summary>
    public StringEnumAttribute(Type type, string methodName)
        : this(Ask(type, methodName)) { }

    public IReadOnlyList<string> Enums { get; } = enums ?? throw new ArgumentNullException(nameof(enums));

    private static string[] Ask(Type type, string methodName)
    {
        var method =
            type.GetMethod(methodName, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic, [])
            ?? throw new MissingMethodException(type.FullName, methodName);
        return [.. method.CreateDelegate<Func<IEnumerable<string>>>()()];
    }
}
