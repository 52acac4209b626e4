namespace Orvelind.Tools.Bench;

/// <summary>One figure of <c>./dev bench</c>. Every class that implements this is measured, in a process of its own.</summary>
public interface IBenchmark
{
    /// <summary>Ends in the unit, such as <c>template_copy_us</c>.</summary>
    string Name { get; }

    /// <summary>True for one that opens a window; a machine without a display lends it a virtual one.</summary>
    bool NeedsDisplay => false;

    double Measure();
}
