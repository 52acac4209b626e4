/*
 * Exercises two ways of finding assets in Resources: a singleton located by the path in its
 * attribute, and a catalogue that loads a folder of items by name. Assets are provided in memory,
 * and the LogRecorder shows which lookups complain.
 */
using Orvelind.Testing;

namespace Orvelind.Core.Tests;

public sealed class SettingsAssetTests : FreshStaticState
{
    private readonly LogRecorder log = new();

    protected override void CleanUp() => log.Dispose();

    [Fact]
    public void ASingletonIsLookedForUntilFoundAndThenKept()
    {
        Assert.Null(Pantry.Instance);
        var pantry = new Pantry();
        Resources.Provide("Shed/Pantry", pantry);
        // The earlier null was not remembered, so an asset provided later is still found.
        Assert.Same(pantry, Pantry.Instance);
        Resources.Unmount();
        // With the resources unmounted a new lookup would fail, so this instance comes from the
        // kept reference.
        Assert.Same(pantry, Pantry.Instance);

        Assert.Null(Homeless.Instance);
        Assert.Equal(["Homeless class needs [SingletonAssetPath] attribute!"], log.Of(LogKind.Error));
    }

    [Fact]
    public void ACatalogueOnlyComplainsAboutItemsItDoesNotHave()
    {
        Resources.Provide("Fruit/Apple", new Fruit { Name = "Apple" });
        Resources.Provide("Fruit/Currant", new Berry { Name = "Currant" });
        var orchard = new Orchard();

        Assert.Equal(2, orchard.MetaDataCount);
        Assert.Same(orchard.GetMetaData("Currant"), Assert.Single(orchard.GetAllMetaDataOf<Berry>()));
        // Apple exists but is no Berry: the result is null without a complaint, as the single log
        // entry for Plum shows.
        Assert.Null(orchard.GetMetaData<Berry>("Apple"));
        Assert.Null(orchard.GetMetaData("Plum"));
        Assert.Equal(["No meta data asset found for 'Plum' in folder 'Assets/Resources/Fruit'"], log.Of(LogKind.Error));
    }

    /// <summary>
    /// The lookup key is the part after Resources/ without the extension, here Shed/Pantry.
    /// </summary>
    [SingletonAssetPath("Assets/[Garden]/Resources/Shed/Pantry.asset")]
    private sealed class Pantry : SingletonAsset<Pantry>;

    private sealed class Homeless : SingletonAsset<Homeless>;

    private class Fruit : Asset;

    private sealed class Berry : Fruit;

    private sealed class Orchard : ManagerWithMetaData<string, Fruit>
    {
        protected override string MetaDataAssetFolder => "Assets/Resources/Fruit";
    }
}
