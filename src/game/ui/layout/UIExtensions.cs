/*
 * Independent extension methods for UI code: rectangle corners with y pointing up, vector shape
 * and direction, walks over the object hierarchy, and in-place reordering of lists and hit arrays.
 */
namespace CorvaneModules.BriskUi;

/// <summary>Small helpers on rectangles, vectors, hierarchies and lists.</summary>
public static class UIExtensions
{
    public static Vector2 TopLeft(this Rect rect) => new(rect.XMin, rect.YMax);

    public static Vector2 TopRight(this Rect rect) => rect.Max;

    public static Vector2 BottomLeft(this Rect rect) => rect.Min;

    public static Vector2 BottomRight(this Rect rect) => new(rect.XMax, rect.YMin);

    public static Vector2 Size(Rect rect) => rect.Size;

    public static float Aspect(this Vector2 size) => size.Y == 0 ? 0 : size.X / size.Y;

    /// <summary>
    /// A quarter turn anticlockwise at unit length: (2, 0) gives (0, 1).
    /// </summary>
    public static Vector2 GetNormal(this Vector2 vector) => new Vector2(-vector.Y, vector.X).Normalized();

    public static void SetLayerRecursively(this SceneObject sceneObject, int layer)
    {
        sceneObject.Layer = layer;
        var children = sceneObject.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].SceneObject.SetLayerRecursively(layer);
    }

    public static string GetHierarchyPath(this SceneObject sceneObject)
    {
        var path = sceneObject.Name;
        for (var parent = sceneObject.Transform.Parent; parent != null; parent = parent.Parent)
            path = $"{parent.SceneObject.Name}/{path}";
        return $"\"{path}\"";
    }

    /// <summary>
    /// Sorts into a new array and copies back, so the caller's array itself ends up ordered; hits
    /// at equal distance keep their order.
    /// </summary>
    public static void SortByDistance(this RayHit[] hits) =>
        hits.OrderBy(hit => hit.Distance).ToArray().CopyTo(hits, 0);

    public static void MoveUp<T>(this IList<T> list, T item)
    {
        var index = list.IndexOf(item);
        // An absent item has index -1 and the first has 0, so both leave the list as it is.
        if (index > 0)
            (list[index - 1], list[index]) = (list[index], list[index - 1]);
    }

    public static void MoveDown<T>(this IList<T> list, T item)
    {
        var index = list.IndexOf(item);
        // The lower check is needed because -1, for an absent item, would pass the upper one.
        if (index >= 0 && index < list.Count - 1)
            (list[index + 1], list[index]) = (list[index], list[index + 1]);
    }

    /// <param name="maxLength">0 for no limit, otherwise at least 4.</param>
    public static string ToConcatenatedString(this object?[]? parameters, int maxLength = 0)
    {
        var text = string.Join(",", (parameters ?? []).Select(parameter => parameter?.ToString()));
        // With a limit of 10, a longer text keeps 6 characters and gets the dots, 9 in all.
        return maxLength > 0 && text.Length > maxLength ? text[..(maxLength - 4)] + "..." : text;
    }
}
