/*
 * Checks how powers look before and after use: the icon on a group large enough to make one, and
 * the effects that a tapped power or pair of powers spawns. The second test lays each pair in the
 * bottom left corner of the same filler, taps it and counts one effect name among those the shared
 * EffectPool reported.
 */
using CorvaneModules.EffectPoolModule;

namespace Match3.Visuals.Tests;

public sealed class PowerLookTests
{
    /// <summary>
    /// The piece looked at is the top left red. Its group has 4, 5, 7 and 9 pieces in the four
    /// rows, which give a plain icon, a rocket, a bomb and a magic.
    /// </summary>
    [Theory]
    [InlineData("r r r r g / b y b y b", "cookie_red")]
    [InlineData("r r r r r / b y b y b", "cookie_red_rocket")]
    [InlineData("r r r r r / r r b y b", "cookie_red_bomb")]
    [InlineData("r r r r r / r r r r b", "cookie_red_magic")]
    public void AGroupShowsThePowerThatItWouldMake(string sketch, string sprite)
    {
        using var board = new ShownBoard(sketch);
        board.WaitForRest();
        Assert.Equal(sprite, board.LookAt(0, 1).Require<VisualCookie>().IconName);
    }

    /// <summary>
    /// The filler has three reds and no two equal neighbours, so a red magic sends 3 rays, and
    /// together with a rocket plays 3 rocket effects. Two rockets expect 0, because the pair must
    /// not play the single rocket's effect.
    /// </summary>
    [Theory]
    [InlineData("Rocket g", EffectPool.RocketEffect, 1)]
    [InlineData("Bomb g", EffectPool.BombEffect, 1)]
    [InlineData("Cross g", EffectPool.RocketEffectCross, 1)]
    [InlineData("Magic:red g", EffectPool.MagicRayEffect, 3)]
    [InlineData("HelperMissile g", EffectPool.HelperMissileEffect, 1)]
    [InlineData("HelperMissile HelperMissile", EffectPool.HelperMissileEffect, 4)]
    [InlineData("Rocket Rocket", EffectPool.RocketEffect, 0)]
    [InlineData("Rocket Bomb", EffectPool.Rocket2BombEffect, 1)]
    [InlineData("Cross Bomb", EffectPool.Rocket2BombCrossEffect, 1)]
    [InlineData("Bomb Bomb", EffectPool.BombEffectLarge, 1)]
    [InlineData("Magic:red Rocket", EffectPool.RocketEffect, 3)]
    [InlineData("Magic:red Magic:blue", EffectPool.Magic2MagicEffect, 1)]
    public void ATappedPowerPlaysItsEffects(string pair, string effect, int times)
    {
        using var board = new ShownBoard($"r y b r / y b y b / b r b y / {pair} y b");
        var spawned = new List<string>();
        EffectPool.Instance.EffectSpawned += (name, _) => spawned.Add(name);
        board.WaitForRest();
        board.Tap(0, 0);
        board.AssertMatchesRules();

        Assert.Equal(times, spawned.Count(name => name == effect));
        // The board can be at rest while effects still fade; two more seconds must see the last of
        // them end.
        board.Wait(2);
        Assert.False(EffectPool.Instance.AnyEffectsPlaying);
    }
}
