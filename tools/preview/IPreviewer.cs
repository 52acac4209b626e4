namespace Orvelind.Tools.Preview;

/// <summary>Shows one kind of content for <c>./dev preview</c>. Every class that implements this is asked in turn.</summary>
public interface IPreviewer
{
    /// <summary>Those with a higher number are asked first; the plain ones, which take nearly anything, are below zero.</summary>
    int Priority => 0;

    /// <summary>
    /// Puts the thing of that name into the empty scene, or returns false when it is not of this kind. The stage frames
    /// what is drawn, unless the previewer brings cameras of its own. It may be asked for the same name again.
    /// </summary>
    bool TryShow(string name, PreviewStage stage);
}
