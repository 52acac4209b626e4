namespace CorvaneModules.Social;

/// <summary>Two objects of which exactly one shows: a row's tick and its empty box, or the select-all and deselect-all buttons.</summary>
internal static class ShownOneOfTwo
{
    public static void Show(SceneObject whenOn, SceneObject whenOff, bool on)
    {
        whenOn.SetActive(on);
        whenOff.SetActive(!on);
    }
}
