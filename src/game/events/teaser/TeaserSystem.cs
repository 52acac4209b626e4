using CorvaneModules.Foundation;

namespace Moravel.Teaser;

/// <summary>The teaser has no services for others: its button, its view and its countdowns act on their own.</summary>
public sealed record TeaserSystem : ISystem;
