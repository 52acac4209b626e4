namespace Orvelind.Tools.Content;

/// <summary>Reads the short form of a type. Every class that implements this takes part in binding.</summary>
public interface IConverter
{
    /// <summary>The value, or null to leave the node to the other converters and the general rules.</summary>
    object? Convert(Node node, Type type, Binder binder);
}
