namespace CorvaneModules.Foundation;

/// <summary>What a module offers: every instance field becomes a build result under its declared type.</summary>
/// <remarks>A positional record does: <c>record ShopSystem(IShop Shop) : ISystem;</c></remarks>
public interface ISystem;
