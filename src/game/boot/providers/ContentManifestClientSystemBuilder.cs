using CorvaneModules.Foundation;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeContentManifest;
using Moravel.Map;

namespace Moravel.Providers;

/// <summary>A new manifest is applied only on the way into a map.</summary>
public sealed class ContentManifestTransitionProvider : IContentManifestTransitionProvider
{
    public bool CanApplyNewManifestOnTransition(ChangeInfo changeInfo) => changeInfo.NextOwner is IMapState;
}

/// <summary>This game's rule for swapping the manifest.</summary>
public sealed record ContentManifestClientSystem(IContentManifestTransitionProvider ContentManifestTransitionProvider)
    : ISystem;

/// <summary>Offers that rule to the manifest module.</summary>
public sealed class ContentManifestClientSystemBuilder : SystemBuilder<ContentManifestClientSystem>
{
    public override ContentManifestClientSystem Build() => new(new ContentManifestTransitionProvider());
}
