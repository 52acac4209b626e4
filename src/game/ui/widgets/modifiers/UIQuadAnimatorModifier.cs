using Orvelind.Engine.Animation;

namespace CorvaneModules.BriskUi;

/// <summary>Flies, scales and fades the quads of a bent widget one after another, such as the letters of a title.</summary>
[Authored]
public class UIQuadAnimatorModifier : UIWidgetModifier
{
    [NotAuthored]
    private readonly List<Quad> quads = [];

    public UIBendModifier? bendModifier;

    public Curve? movementCurve;

    public Curve? scaleCurve;

    public Curve? alphaCurve;

    private Vector2 deltaMovement;

    private float progress;

    private float progressXposMultiplier;

    /// <summary>Where each quad starts, seen from its place.</summary>
    public Vector2 DeltaMovement
    {
        get => deltaMovement;
        set => Change(ref deltaMovement, value);
    }

    public float Progress
    {
        get => progress;
        set => Change(ref progress, value);
    }

    /// <summary>How far the rightmost quad is ahead of the leftmost.</summary>
    public float ProgressXposMultiplier
    {
        get => progressXposMultiplier;
        set => Change(ref progressXposMultiplier, value);
    }

    public override void Modify(MeshData mesh) => JoinBend();

    public void OnFill(MeshData mesh)
    {
        if (movementCurve == null || !Enabled)
            return;
        quads.Clear();
        var centres = UIBounds.Empty;
        for (var first = 0; first + 3 < mesh.colors.Count; first += 4)
        {
            quads.Add(new Quad(mesh, first));
            centres.Encapsulate(quads[^1].DefaultPosition.XY());
        }

        var span = centres.Size.X > 0 ? centres.Size.X : 1;
        foreach (var quad in quads)
        {
            var time = progress + progressXposMultiplier * (quad.DefaultPosition.X - centres.min.X) / span;
            var posed = quad with
            {
                Position = quad.DefaultPosition + deltaMovement.WithZ(0) * (1 - movementCurve.Evaluate(time)),
                Scale = scaleCurve?.Evaluate(time) ?? 1,
                Alpha = alphaCurve?.Evaluate(time) ?? 1,
            };
            posed.UpdateMesh();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Already here, or a bend that runs first would show one frame without the animation.
        JoinBend();
    }

    private void JoinBend()
    {
        if (movementCurve != null && bendModifier != null && bendModifier.OnFill?.Target != this)
            bendModifier.OnFill = OnFill;
    }

    /// <summary>One quad of the buffer, posed about its centre as it was filled, however often it is posed.</summary>
    public struct Quad
    {
        private readonly MeshData meshData;
        private readonly int meshDataIndex;
        private Corners vertexOffsets;
        private Vector3 defaultPosition;

        public Quad(MeshData mesh, int firstVertex)
        {
            (meshData, meshDataIndex) = (mesh, firstVertex);
            CalcOffsets();
            Position = defaultPosition;
        }

        public readonly Vector3 DefaultPosition => defaultPosition;
        public Vector3 Position { get; set; }
        public float Scale { get; set; } = 1;
        public float Alpha { get; set; } = 1;

        public readonly Vector3 this[int corner] => meshData.verts[meshDataIndex + corner];

        /// <summary>Writes the pose into the buffer, from the corners as filled.</summary>
        public readonly void UpdateMesh()
        {
            for (var i = 0; i < Corners.Count; i++)
            {
                meshData.verts[meshDataIndex + i] = Position + vertexOffsets[i] * Scale;
                meshData.colors[meshDataIndex + i] = meshData.colors[meshDataIndex + i].WithAlpha(Alpha);
            }
        }

        private void CalcOffsets()
        {
            defaultPosition = CalcCenter();
            for (var i = 0; i < Corners.Count; i++)
                vertexOffsets[i] = this[i] - defaultPosition;
        }

        private readonly Vector3 CalcCenter() => (this[0] + this[1] + this[2] + this[3]) / 4;
    }

    /// <summary>The four corners of a quad, held inline so that posing a title allocates nothing.</summary>
    [System.Runtime.CompilerServices.InlineArray(Count)]
    private struct Corners
    {
        public const int Count = 4;
        private Vector3 corner;
    }
}
