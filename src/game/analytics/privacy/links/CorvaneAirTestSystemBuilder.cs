using CorvaneModules.Foundation;

namespace CorvaneModules.AirTest;

/// <summary>A system that offers nothing.</summary>
public sealed record EmptySystem : ISystem;

/// <summary>Where a UI test automation framework attaches to the boot; without one it builds nothing.</summary>
public sealed class CorvaneAirTestSystemBuilder : SystemBuilder<EmptySystem>
{
    public override EmptySystem Build() => new();
}

/// <summary>What a test automation framework would be handed: the boot's object, and the type of node it reads.</summary>
public sealed record AirTestInitializationData(SceneObject bootBase, Type nodeType);

/// <summary>Marks the nodes of the widget toolkit for a test automation framework.</summary>
public sealed class BriskUiNode;
