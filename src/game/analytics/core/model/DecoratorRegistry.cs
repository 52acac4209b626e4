/*
 * Runs decorators on event objects through reflection. Registration reads the event class from the
 * decorator's generic interface and keeps that interface's Decorate method beside the instance;
 * invocation then calls the method for each registered class that the object is an instance of.
 */
using System.Reflection;

namespace CorvaneModules.Analytics;

/// <summary>The decorators by event class; classes and decorators both keep the order of registration.</summary>
public sealed class DecoratorRegistry
{
    private readonly OrderedDictionary<Type, List<InvokeInfo>> decorators = [];

    public void RegisterDecorator(IEventDecorator decorator)
    {
        // Only the first matching interface is used, so one registration ties a decorator to one
        // event class.
        var contract =
            Array.Find(
                decorator.GetType().GetInterfaces(),
                type => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IEventDecorator<>)
            ) ?? throw new ArgumentException("Unable to register event decorator.");
        var eventClass = contract.GenericTypeArguments[0];
        decorators.TryAdd(eventClass, []);
        decorators[eventClass].Add(new(decorator, contract.GetMethod(nameof(IEventDecorator<>.Decorate))!));
    }

    public void InvokeDecorators(object eventObject)
    {
        // A base class's decorators run for derived events too, by order of registration and not
        // by depth of inheritance. An exception from a decorator reaches the caller unwrapped and
        // stops the rest.
        foreach (var (eventClass, invocations) in decorators)
            if (eventClass.IsInstanceOfType(eventObject))
                foreach (var (instance, methodInfo) in invocations)
                    methodInfo.Invoke(instance, BindingFlags.DoNotWrapExceptions, null, [eventObject], null);
    }

    private sealed record InvokeInfo(IEventDecorator Instance, MethodInfo MethodInfo);
}
