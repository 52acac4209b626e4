/*
 * Loads friends' pictures into a copy of the built portrait object and checks which texture and
 * spinner state remain. Each test starts one or two loads, has the nested loader answer by friend
 * id in a chosen order, then steps the scene loop so that the waiting loads notice the answer.
 * Both tests read the result from the portrait's own child objects.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.FacebookPortraits;
using CorvaneModules.Social;
using Orvelind.Engine.Graphics;
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests;

/// <summary>A friend's picture shows the friend asked for last, whatever arrives first.</summary>
public sealed class FacebookPortraitTests : FreshStaticState
{
    private readonly Loader loader = new();
    private readonly FacebookPortrait portrait;

    public FacebookPortraitTests()
    {
        SceneLoop.Reset();
        BuiltContent.Mount();
        portrait = Template.Copy(Resources.Require<SceneObject>("Social/FacebookPortrait")).Get<FacebookPortrait>()!;
    }

    [Fact]
    public void ALaterFriendWinsOverAnEarlierPictureThatArrivesLate()
    {
        var first = Shown();
        portrait.Load(loader, "a", null);
        portrait.Load(loader, "b", null);
        loader.Arrive("b");
        // The answer for a comes after b's, so a portrait that took whichever picture came in last
        // would end on a.
        loader.Arrive("a");
        Step(3);
        Assert.Same(loader.Pictures["b"], Shown());
        Assert.NotSame(first, Shown());
        Assert.False(Spinner().ActiveSelf);
    }

    [Fact]
    public void AFailedLoadKeepsTheDefaultPictureAndHidesTheSpinner()
    {
        var first = Shown();
        portrait.Load(loader, "c", null);
        Step(1);
        // The spinner must be seen on here, or finding it off at the end would prove nothing.
        Assert.True(Spinner().ActiveSelf);
        loader.Fail("c");
        Step(3);
        Assert.Same(first, Shown());
        Assert.False(Spinner().ActiveSelf);
    }

    private Texture? Shown() => portrait.SceneObject.GetInChildren<UITextureQuad>()!.Material?.MainTexture;

    private SceneObject Spinner() => portrait.SceneObject.Transform.Find("Loading")!.SceneObject;

    private static void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
            SceneLoop.Step();
    }

    private sealed class Loader : IPortraitLoader
    {
        /// <summary>
        /// Holds null while a load waits, true once its picture has arrived and false when it
        /// failed; LoadPortrait polls this once a frame.
        /// </summary>
        private readonly Dictionary<string, bool?> arrived = [];

        public Dictionary<string, Texture> Pictures { get; } = [];

        public void Arrive(string id)
        {
            Pictures[id] = new Texture(8, 8);
            arrived[id] = true;
        }

        public void Fail(string id) => arrived[id] = false;

        public IEnumerator LoadPortrait(string facebookId, Action<string?, Texture?>? callback)
        {
            // TryAdd leaves an earlier answer in place, so Arrive and Fail work whether they are
            // called before or after the load begins.
            arrived.TryAdd(facebookId, null);
            while (arrived[facebookId] is null)
                yield return null;
            callback?.Invoke(facebookId, arrived[facebookId] == true ? Pictures[facebookId] : null);
        }

        public IEnumerator LoadPortraitUrl(string url, Action<string?, Texture?>? callback)
        {
            yield break;
        }
    }
}
