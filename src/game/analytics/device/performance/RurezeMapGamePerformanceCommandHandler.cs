using CorvaneModules.RuntimeConsole;
using Moravel.Map;
using Orvelind.Platform;

namespace Moravel.Performance;

/// <summary>Console commands for measuring what the garden costs behind a view.</summary>
public static class RurezeMapGamePerformanceCommandHandler
{
    /// <summary>Chooses how the garden behind a full view is drawn: live, frozen, or frozen and blurred.</summary>
    public sealed class SetScreenResolutionCommand : BaseCommandHandler
    {
        [CommandHandler(Name = "Map.SetBackgroundBlur", Description = "Blurs the frozen garden behind views")]
        public static void SetBackgroundBlur() => Set(MapPauseBehaviour.AnimatedBlur);

        [CommandHandler(Name = "Map.SetBackgroundFreeze", Description = "Freezes the garden behind views")]
        public static void SetBackgroundFreeze() => Set(MapPauseBehaviour.Freeze);

        [CommandHandler(Name = "Map.SetBackgroundStandard", Description = "Keeps the garden alive behind views")]
        public static void SetBackgroundStandard() => Set(MapPauseBehaviour.Standard);

        private static void Set(MapPauseBehaviour behaviour)
        {
            QuillmereSetup.Get.mapPauseBehaviour = behaviour;
            Log($"The garden behind views is now {behaviour}.");
        }
    }
}
