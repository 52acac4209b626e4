using CorvaneModules.PuzzleGames.GameCore;
using Orvelind.Engine.Text;

namespace Moravel.Providers;

/// <summary>
/// Grows the glyph texture of each font that is nearly full while the screen is covered between two owners, so that
/// the glyphs that the next screens draw for the first time find room: a texture that grows for a glyph does it in the
/// frame that shows the glyph, as the bold font's did for the coins of the day's first level won (10 ms, from 1024 by
/// 1024 pixels to 2048 by 1024, every label's mesh made again).
/// </summary>
public sealed class FontRoomOnScreenTransition
{
    /// <summary>A texture with less than this share of its rows free under its shelves grows behind the cover.</summary>
    public const float FreeRowShareKept = 0.25f;

    // Before the collection that follows the change, which then takes the smaller textures' pixels.
    public FontRoomOnScreenTransition(IFullScreenManager fullScreenManager) =>
        fullScreenManager.MidChange.Register(_ => MakeRoom());

    private static IEnumerator MakeRoom()
    {
        DynamicFont.MakeRoomInAll(FreeRowShareKept);
        return FiberHelper.Done();
    }
}
