using System.Collections.Concurrent;
using System.Reflection;

namespace Orvelind.Engine;

/// <summary>Calls a component's method by name, for handlers that content names.</summary>
public static class Messages
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type, string), Receiver[]> Receivers = [];

    /// <summary>The methods of a class that a message can reach: those with at most one parameter, of any visibility.</summary>
    public static IEnumerable<MethodInfo> HandlersOf(Type componentType) =>
        Handlers.GetOrAdd(componentType, FindHandlers);

    // Read once for each class: a message that no class has been asked for yet reads them again for each of its names.
    private static readonly ConcurrentDictionary<Type, MethodInfo[]> Handlers = [];

    private static MethodInfo[] FindHandlers(Type componentType)
    {
        List<MethodInfo> handlers = [];
        for (var type = componentType; type != null && type != typeof(Component); type = type.BaseType)
            foreach (var method in type.GetMethods(Declared))
                if (!method.IsGenericMethod && method.GetParameters().Length <= 1)
                    handlers.Add(method);
        return [.. handlers];
    }

    /// <summary>
    /// Finds on the thread pool which methods of each class receive those messages, for objects about to be made for
    /// the first time: the first delivery of a message to a class reads its methods and prepares their calls, 0.1 to
    /// 2 ms each, in the frame that sends it.
    /// </summary>
    public static void FindAhead(IReadOnlyCollection<Type> componentTypes, IReadOnlyList<string> messages)
    {
        List<(Type, string)> unread =
        [
            .. from type in componentTypes
            from message in messages
            where !Receivers.ContainsKey((type, message))
            select (type, message),
        ];
        if (unread.Count == 0)
            return;
        Task.Run(() =>
        {
            foreach (var key in unread)
                Receivers.GetOrAdd(key, Find);
        });
    }

    /// <summary>Prefers a method that takes the argument to one that takes nothing. Returns whether there was either.</summary>
    public static bool Deliver(Component target, string method, object? argument = null)
    {
        foreach (var (parameter, invoker) in Receivers.GetOrAdd((target.GetType(), method), Find))
        {
            if (parameter == null)
                invoker.Invoke(target);
            else if (argument == null ? !parameter.IsValueType : parameter.IsInstanceOfType(argument))
                invoker.Invoke(target, argument);
            else
                continue;
            return true;
        }
        return false;
    }

    private static Receiver[] Find((Type Type, string Name) key) =>
        [
            .. HandlersOf(key.Type)
                .Where(method => method.Name == key.Name)
                .Select(method => new Receiver(
                    method.GetParameters().FirstOrDefault()?.ParameterType,
                    MethodInvoker.Create(method)
                ))
                .OrderBy(receiver => receiver.Parameter == null),
        ];

    private readonly record struct Receiver(Type? Parameter, MethodInvoker Invoker);
}
