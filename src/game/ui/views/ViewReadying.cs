namespace CorvaneModules.BriskUi;

/// <summary>
/// Readies a view over the two frames before the one that shows it, for a view whose making and showing in one frame
/// was among the slowest frames of a day's play: its template read in the frame of the call, with what the view's
/// making reads by reflection and the glyphs of its authored texts started on other threads, and its copy made,
/// inactive, in the next. The frame that shows it then activates, fills and shows that copy, its labels packing glyphs
/// that are drawn already. Run with input off (<see cref="UICamera.WithInputOff"/>), as the screen beneath shows its
/// last frame meanwhile.
/// </summary>
public static class ViewReadying
{
    /// <summary>Reads the template now and copies it inactive in the next frame, for the next
    /// <see cref="Template.Copy{T}"/> of it without a parent.</summary>
    public static IEnumerator Ready<T>(Func<T> template)
        where T : Component
    {
        var read = template().SceneObject;
        StartAhead(read);
        yield return null;
        if (read.IsAlive())
            Template.PrepareCopy(read);
        yield return null;
    }

    /// <summary>As <see cref="Ready{T}"/>, for a template that the frame of the call has read already.</summary>
    public static IEnumerator Ready(SceneObject read)
    {
        StartAhead(read);
        yield return null;
        if (read.IsAlive())
            Template.PrepareCopy(read);
        yield return null;
    }

    /// <summary>
    /// The highest layer that no enabled camera draws, if any: a view made and filled there a frame before it shows is
    /// not seen until it is shown. Where every layer is drawn, there is none.
    /// </summary>
    public static int? UnseenLayer()
    {
        var seen = 0;
        foreach (var camera in Orvelind.Engine.Graphics.Camera.All)
            seen |= camera.CullingMask;
        for (var layer = 31; layer >= 0; layer--)
            if ((seen >> layer & 1) == 0)
                return layer;
        return null;
    }

    /// <summary>Starts on other threads what the first copy of a template that has just been read will need.</summary>
    public static void StartAhead(SceneObject template)
    {
        ViewReflection.ReadAhead(template);
        UILabel.DrawAuthoredGlyphsAhead(template);
        BringBackPictures(template);
    }

    /// <summary>
    /// Starts decoding again the atlases that a tree's sprites draw, and those of the templates that its instantiators
    /// copy, where the GPU let them go for having gone undrawn: a view that draws into a target of its own, as a clipped
    /// list or a fading view does, would otherwise wait for them in the frame that first draws it.
    /// </summary>
    public static void BringBackPictures(SceneObject tree) => BringBackPictures(tree, []);

    private static void BringBackPictures(SceneObject tree, HashSet<SceneObject> seen)
    {
        if (!seen.Add(tree))
            return;
        foreach (var sprite in tree.GetAllInChildren<UISprite>(includeInactive: true))
            sprite.GetAtlasMaterial()?.MainTexture?.BringBack();
        foreach (var instantiator in tree.GetAllInChildren<Instantiator>(includeInactive: true))
            if (instantiator.Template is { } template && template.IsAlive())
                BringBackPictures(template, seen);
    }
}
