namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>Stage 12: what happens when the map comes to rest.</summary>
    private void LoadMapHooks()
    {
        // >> themed story services (pending)

        // >> PushTagProvider

        // >> wardrobe condition logics

        // >> MapIdlePlacementInvoker

        // >> PlayLevelButtonAnimationsInvoker
    }
}
