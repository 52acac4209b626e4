/*
 * Checks the step that gives one prop the look of another by matching the names of their
 * variations. The logic runs directly in a manual fiber, against a props model that keeps its
 * choices in memory and a loader that serves a small fixed database. The stage only provides the
 * context that the logic's Run method asks for.
 */
using CorvaneModules.RurezeActions;
using CorvaneModules.RurezeContentManifest;
using Moravel.Props;
using Orvelind.Game.Tests.Props;

namespace Orvelind.Game.Tests;

public sealed class PropSyncActionTests : IDisposable
{
    private readonly StoryStage stage = new();
    private readonly MemorySettings settings = new();
    private readonly PropsModel props;
    private readonly Loader loader = new();

    public PropSyncActionTests()
    {
        props = new(settings);
        // Five seconds of waiting keep the script running, so the rehearsal's context is still
        // there when the test uses it.
        stage.Then<MapActionWait>(wait => wait.Delay = 5);
        stage.Play().Step();
    }

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(11, 22, true)]
    [InlineData(12, 21, true)]
    [InlineData(99, 21, false)]
    [InlineData(13, -1, false)]
    public void TheDestinationTakesTheLookOfTheSameName(int sourceChoice, int destinationChoice, bool saved)
    {
        props.SetPropSkin("Fence", sourceChoice);
        // Counted after the fence's own choice is set, so that only saves made by the logic show
        // up as a difference.
        var saves = settings.Saves;
        var logic = new MapActionSyncPropVariationsLogic(props, loader);
        var fiber = new Fiber(FiberBucket.Manual);
        fiber.Start(
            logic.Run(
                new MapActionSyncPropVariations { sourceMapPropId = "Fence", destinationMapPropId = "Gate" },
                stage.Rehearsal.Context!
            )
        );
        fiber.StepUntilTerminated();

        // An unknown choice falls back, unsaved, to the first pickable look; a name the gate lacks changes nothing.
        Assert.Equal(destinationChoice, props.GetPropSkin("Gate"));
        Assert.Equal(saved, settings.Saves > saves);
    }

    private sealed class Loader : IRurezeAssetLoader
    {
        /// <summary>
        /// The gate's first look, 20, is not pickable, so a fallback that simply took the first
        /// entry would give 20 instead of 21.
        /// </summary>
        private readonly PropsDatabase database = new()
        {
            props =
            [
                new()
                {
                    id = "Fence",
                    variations =
                    [
                        new() { id = 11, name = "oak" },
                        new() { id = 12, name = "birch" },
                        new() { id = 13, name = "iron" },
                    ],
                },
                new()
                {
                    id = "Gate",
                    variations =
                    [
                        new() { id = 20, name = "broken" },
                        new()
                        {
                            id = 21,
                            name = "birch",
                            isPickable = true,
                        },
                        new() { id = 22, name = "oak" },
                        new() { id = 23, name = "oak" },
                    ],
                },
            ],
        };

        /// <summary>
        /// The asset name is ignored; the requested type alone decides the answer.
        /// </summary>
        public T? LoadAsset<T>(IAssetName assetName)
            where T : EngineObject => LoadAsset<T>();

        /// <summary>
        /// Gives null for a type the database cannot be cast to.
        /// </summary>
        public T? LoadAsset<T>()
            where T : EngineObject => database as T;
    }
}
