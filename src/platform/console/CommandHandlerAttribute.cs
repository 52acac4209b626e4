namespace Orvelind.Platform;

/// <summary>Makes a static method a command of the developer console, by default under the method's name.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CommandHandlerAttribute : Attribute
{
    public string? Name { get; set; }

    public string Description { get; set; } = "";
}

/// <summary>Names the static method whose texts the console offers for a parameter.</summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class AutocompleteAttribute(Type type, string methodName) : Attribute
{
    public Type Type => type;

    public string MethodName => methodName;
}
