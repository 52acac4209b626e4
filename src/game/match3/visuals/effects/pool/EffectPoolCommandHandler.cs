/*
 * Spawns effects by name in front of the UI camera, singly or as a fixed set, and logs the names
 * the pool knows, working on the pool's shared instance.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.RuntimeConsole;
using Orvelind.Engine.Graphics;
using Orvelind.Platform;

namespace CorvaneModules.EffectPoolModule;

/// <summary>Console commands for trying effects out.</summary>
public sealed class EffectPoolCommandHandler : BaseCommandHandler
{
    private const float DistanceFromCamera = 20;
    private const int CopiesToProfile = 5;

    [CommandHandler(Name = "EffectPool.SpawnEffect", Description = "Spawns an effect ")]
    public static void SpawnEffect(string effectName, int instances)
    {
        var camera = Camera.All.FirstOrDefault(each => each.Get<UICamera>() is not null);
        // Only x and y count, as the pool sets its own depth.
        var position = camera?.Transform.TransformPoint(Vector3.UnitZ * DistanceFromCamera) ?? Vector3.Zero;
        // A layer is an index and the mask a set of bits, so the lowest set bit is taken: 0b100000
        // gives 5. An empty mask or no camera gives layer 0.
        var layer = camera is { CullingMask: not 0 } ? BitOperations.TrailingZeroCount(camera.CullingMask) : 0;
        for (var i = 0; i < instances; i++)
            EffectPool.Instance.SpawnEffect(effectName, position, layer);
    }

    [CommandHandler(Name = "EffectPool.ProfileSpawning", Description = "Spawns some effects")]
    public static void ProfileSpawning()
    {
        SpawnEffect(EffectPool.BombEffect, CopiesToProfile);
        SpawnEffect(EffectPool.BombEffectLarge, CopiesToProfile);
        SpawnEffect(EffectPool.RocketEffect, CopiesToProfile);
        SpawnEffect(EffectPool.RocketEffectCross, CopiesToProfile);
    }

    /// <summary>
    /// A pool that loads in steps reads all its remaining templates first; one that loads on demand
    /// lists only those read so far.
    /// </summary>
    [CommandHandler(Name = "EffectPool.LogEffects", Description = "List all available effect pools")]
    public static void LogEffects() => Log(string.Join('\n', EffectPool.Instance.EnumerateAllPooledEffectNames()));
}
