using Orvelind.Engine.Input;

namespace CorvaneModules.BeginnersLuck;

/// <summary>Whether the player pressed anything this frame: a pop-up of the panel then closes.</summary>
internal static class BeginnersLuckInput
{
    public static bool AnyKeyOrTouchWentDown() => AnyInput.WentDown();
}
