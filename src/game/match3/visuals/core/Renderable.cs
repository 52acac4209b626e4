using ECS;

namespace Match3.Visuals;

/// <summary>Which look draws a visual entity, whether it shows, and what decides its depth.</summary>
public sealed class Renderable : Component<Renderable>
{
    /// <summary>The layer that lies in front of all others.</summary>
    public const int TopLayer = -1;

    public event Action<Renderable>? SceneObjectChanged;

    public string TemplateId { get; set; } = "";

    public SceneObject? SceneObject
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            SceneObjectChanged?.Invoke(this);
        }
    }

    public Transform? Transform => SceneObject?.Transform;

    public bool InFront { get; set; }

    public bool InBack { get; set; }

    public int Layer { get; set; }

    public bool Visible { get; set; }

    /// <summary>Decides between pieces that stand side by side.</summary>
    public int HorizontalOrder { get; set; }

    /// <summary>Decides when nothing else does.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Between two entities that both have this, only the sorting order counts.</summary>
    public bool OnlyUseSortingOrder { get; set; }
}
