using System.Reflection;
using System.Runtime.CompilerServices;

namespace Corvane;

/// <summary>Compares objects member by member.</summary>
public static class CompareUtils
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Texts are compared ignoring case, and null equals nothing, not even null. The objects must hold no cycle.</summary>
    public static bool AreObjectsEqual(object? a, object? b)
    {
        if (a is null || b is null || a.GetType() != b.GetType())
            return false;
        RuntimeHelpers.EnsureSufficientExecutionStack();

        var type = a.GetType();
        return a switch
        {
            string text => text.Equals((string)b, StringComparison.OrdinalIgnoreCase),
            // A date's own properties are dates again, without end.
            DateTime => a.Equals(b),
            _ when type.IsPrimitive => a.Equals(b),
            IList items => AreItemsEqual(items, (IList)b),
            _ => type.GetProperties(Members)
                .Where(property => property.GetIndexParameters().Length == 0)
                .All(property => AreObjectsEqual(property.GetValue(a), property.GetValue(b)))
                && type.GetFields(Members).All(field => AreObjectsEqual(field.GetValue(a), field.GetValue(b))),
        };
    }

    private static bool AreItemsEqual(IList a, IList b) =>
        a.Count == b.Count && a.Cast<object?>().Zip(b.Cast<object?>(), AreObjectsEqual).All(equal => equal);
}
