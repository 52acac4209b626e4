/*
 * Steps a gardener with a spade frame by frame and counts the children of its hand while the "dig"
 * clip is blended in, blended out, played and switched off with its host.
 */
using Code.AnimationSystem;
using Orvelind.Engine.Animation;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class AnimationTemplateSpawnerTests : FreshStaticState
{
    [Fact]
    public void APropHangsOnItsBoneWhileItsClipIsBlendedIn()
    {
        new AnimationSystemBuilder().Build();
        var template = SceneObject.CreateTemplate("Gardener");
        new SceneObject("Hand", new SceneObject("Arm", template.Transform).Transform).Layer = 7;
        template.Add<ClipPlayer>();
        template.Add<AnimationTemplateSpawner>().spawnInfos =
        [
            new()
            {
                animation = "dig",
                bone = "Hand",
                template = SceneObject.CreateTemplate("Spade"),
            },
        ];
        // Copied inactive, so the clip is in the player before the host and its spawner are
        // switched on.
        var host = Template.CopyInactive(template);
        var player = host.Require<ClipPlayer>();
        player.AddClip(new Clip("dig", 0.5f, WrapMode.Loop, []));
        host.SetActive(true);
        var hand = host.Transform.Find("Arm/Hand")!;

        int PropsAfterFrame(int _)
        {
            SceneLoop.Step(0.25f);
            return hand.ChildCount;
        }

        player.Blend("dig", 1, seconds: 0.75f);
        // Frames of 0.25 s cut the 0.75 s blend in three. The prop is absent after the first and
        // there from the second on; on the way out it stays until the third.
        Assert.Equal([0, 1, 1, 1], Enumerable.Range(0, 4).Select(PropsAfterFrame));
        Assert.Equal(7, hand.GetChild(0).SceneObject.Layer);

        player.Blend("dig", 0, seconds: 0.75f);
        Assert.Equal([1, 1, 0], Enumerable.Range(0, 3).Select(PropsAfterFrame));

        player.Play("dig");
        Assert.Equal(1, PropsAfterFrame(0));
        // The clip has not been stopped, so switching the host off has to remove the prop by
        // itself.
        host.SetActive(false);
        Assert.Equal(0, PropsAfterFrame(0));
    }
}
