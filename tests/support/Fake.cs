using System.Reflection;

namespace Orvelind.Testing;

/// <summary>
/// A stand-in for any interface: the members that a test names answer as it says, the rest give a harmless default
/// (false, 0, "", an empty list, null). A property is named without its accessor's prefix: "Id", not "get_Id".
/// </summary>
public class Fake<T> : DispatchProxy
    where T : class
{
    private Dictionary<string, Func<object?[], object?>> answers = [];

    /// <summary>A stand-in whose named members answer through the table.</summary>
    public static T Of(Dictionary<string, Func<object?[], object?>> answers)
    {
        var proxy = Create<T, Fake<T>>();
        ((Fake<T>)(object)proxy).answers = answers;
        return proxy;
    }

    /// <summary>A stand-in that gives defaults only.</summary>
    public static T Of() => Of(new Dictionary<string, Func<object?[], object?>>());

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        if (targetMethod == null)
            return null;
        var name = targetMethod.Name.StartsWith("get_", StringComparison.Ordinal)
            ? targetMethod.Name[4..]
            : targetMethod.Name;
        // A generic member may be named with its type argument, as "GetSettings<Inventory>", to answer for that one alone.
        if (
            targetMethod.IsGenericMethod
            && answers.TryGetValue($"{name}<{targetMethod.GetGenericArguments()[0].Name}>", out var typed)
        )
            return typed(args ?? []);
        if (answers.TryGetValue(name, out var answer))
            return answer(args ?? []);
        var type = targetMethod.ReturnType;
        if (type == typeof(string))
            return "";
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return Activator.CreateInstance(type);
        return type.IsValueType && type != typeof(void) ? Activator.CreateInstance(type) : null;
    }
}
