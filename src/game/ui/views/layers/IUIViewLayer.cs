namespace CorvaneModules.BriskUi;

/// <summary>The layer of an open view, as far as others may control it: the dimming of what lies below.</summary>
public interface IUIViewLayer
{
    void ToggleBackFill(bool toggle);
    IEnumerator FadeBackfill(float alphaTarget);
}
