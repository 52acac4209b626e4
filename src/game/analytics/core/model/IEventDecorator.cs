namespace CorvaneModules.Analytics;

/// <summary>What all decorators have in common; implement <see cref="IEventDecorator{T}"/>.</summary>
public interface IEventDecorator;

/// <summary>Fills parameters of every event of a class, or of its subclasses, just before it is logged.</summary>
public interface IEventDecorator<in T> : IEventDecorator
{
    void Decorate(T eventObject);
}
