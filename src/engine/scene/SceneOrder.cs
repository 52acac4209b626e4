namespace Orvelind.Engine;

/// <summary>Numbers the scene depth first, so that of two things at one depth the later is drawn, and hit, in front.</summary>
internal static class SceneOrder
{
    private static bool isStale = true;

    public static void Invalidate() => isStale = true;

    public static int Of(Transform transform)
    {
        if (isStale)
        {
            isStale = false;
            var next = 0;
            for (var root = SceneLoop.FirstRoot; root != null; root = root.Next)
                Number(root.Value.Transform, ref next);
        }
        return transform.PlaceInScene;
    }

    private static void Number(Transform transform, ref int next)
    {
        transform.PlaceInScene = next++;
        for (var i = 0; i < transform.ChildCount; i++)
            Number(transform.GetChild(i), ref next);
    }
}
