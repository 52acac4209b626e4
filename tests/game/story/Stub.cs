using System.Reflection;

namespace Orvelind.Game.Tests.Story;

/// <summary>A collaborator that answers what a test tells it and otherwise nothing: false, 0, "", an empty list.</summary>
public class Stub<T> : DispatchProxy
    where T : class
{
    private readonly Dictionary<string, Func<object?[], object?>> answers = [];

    public static T Create(params (string Member, Func<object?[], object?> Answer)[] answers)
    {
        var stub = DispatchProxy.Create<T, Stub<T>>();
        // The proxy is both a T and a Stub<T>, but the compiler sees no link between them, hence
        // the cast through object. A member listed twice keeps its last answer.
        foreach (var (member, answer) in answers)
            ((Stub<T>)(object)stub).answers[member] = answer;
        return stub;
    }

    protected override object? Invoke(MethodInfo? method, object?[]? args)
    {
        if (method == null)
            return null;
        // A getter arrives as "get_Name" and is looked up as "Name", so tests write the property's
        // own name. Overloads share one answer.
        var name = method.Name.StartsWith("get_", StringComparison.Ordinal) ? method.Name[4..] : method.Name;
        if (answers.TryGetValue(name, out var answer))
            return answer(args ?? []);
        var type = method.ReturnType;
        if (type == typeof(string))
            return "";
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return Activator.CreateInstance(type);
        // Value types get their zero value; void and other reference types, arrays and interfaces
        // included, give null.
        return type.IsValueType && type != typeof(void) ? Activator.CreateInstance(type) : null;
    }
}
