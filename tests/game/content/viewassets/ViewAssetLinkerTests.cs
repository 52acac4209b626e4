/*
 * Checks how references stripped from a view are put back. StrippedAssets resolves a path to an
 * object, and ViewAssetLinker passes a view and the templates nested in it to its component
 * linkers. The views are built in memory from scene objects, instantiators and tags, so no content
 * has to be mounted.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.ViewAssetBundles;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

/// <summary>Putting back the references that a bundled view left out.</summary>
public sealed class ViewAssetLinkerTests : FreshStaticState
{
    [Fact]
    public void ALaterEntryOfAPathWinsAndAnUnlistedPathIsAnError()
    {
        var (first, second) = (new SceneObject("First"), new SceneObject("Second"));
        var registry = new StrippedAssets
        {
            assets =
            [
                new() { referencedObject = first, assetPath = "A" },
                new() { referencedObject = second, assetPath = "A" },
            ],
        };
        Assert.True(registry.ShouldAssetBeStripped("A"));
        // The path "A" is listed twice: the duplicate does not throw, and the second entry
        // replaces the first.
        Assert.Same(second, registry.GetAssetForPath("A"));
        Assert.Contains(
            "not listed in StrippedAssets B",
            Assert.Throws<InvalidOperationException>(() => registry.GetAssetForPath("B")).Message,
            StringComparison.Ordinal
        );
    }

    [Fact]
    public void NestedTemplatesAreLinkedOnceEvenInACycleAndATagWithoutItsComponentIsSkipped()
    {
        var shared = new SceneObject("Shared");
        var registry = new StrippedAssets { assets = [new() { referencedObject = shared, assetPath = "Shared" }] };
        var view = new SceneObject("View");
        var nested = new SceneObject("Nested");
        Nest(view, nested);
        // View's slot now has Nested as its template and Nested's slot has View, so a walk that
        // did not remember visited templates would never end.
        Nest(nested, view);
        var cell = new SceneObject("Cell");
        cell.Transform.SetParent(nested.Transform, keepWorld: false);
        // Its Template stays unset here; the linker fills it by looking up the tag's path in the
        // registry.
        var cellInstantiator = cell.Add<Instantiator>();
        cell.Add<StrippedInstantiatorTemplateTag>().templatePath = "Shared";
        // No instantiator here: nothing to do, and no error.
        view.Add<StrippedInstantiatorTemplateTag>().templatePath = "Shared";

        var counting = new FakeLinker();
        new ViewAssetLinker([new InstantiatorTemplateLinker(registry), counting]).LinkAssets(view);

        Assert.Same(shared, cellInstantiator.Template);
        // The cell got its template although only the two roots were handed to the linkers, so a
        // linker has to search below the object it receives.
        Assert.Equal(["View", "Nested"], counting.Linked);
    }

    [Fact]
    public void ASpriteTagOnAnObjectWithoutASpriteIsAnError()
    {
        var atlas = new SceneObject("Atlas");
        atlas.Add<UIAtlas>();
        // The atlas path resolves, which leaves the missing UISprite as the cause of the error.
        var registry = new StrippedAssets { assets = [new() { referencedObject = atlas, assetPath = "Atlas" }] };
        var view = new SceneObject("View");
        view.Add<StrippedSpriteAtlasTag>().atlasPath = "Atlas";
        var error = Assert.Throws<InvalidOperationException>(() =>
            ViewAssetLinkerFactory.Build(registry, new ViewAssetLinkerFactoryClient()).LinkAssets(view)
        );
        Assert.Equal("StrippedSpriteAtlasTag on a game object with no UISprite", error.Message);
    }

    /// <summary>
    /// The template is referenced by the slot's instantiator and not parented to the holder, so it
    /// is reached through that reference and not by walking children.
    /// </summary>
    private static void Nest(SceneObject holder, SceneObject template)
    {
        var child = new SceneObject("Slot");
        child.Transform.SetParent(holder.Transform, keepWorld: false);
        child.Add<Instantiator>().Template = template;
        child.Add<NestedInstantiatorLinkingTag>();
    }

    private sealed class FakeLinker : IComponentLinker
    {
        public List<string> Linked { get; } = [];

        public void LinkReferencesOnObject(SceneObject sceneObject) => Linked.Add(sceneObject.Name);
    }
}
