/*
 * Draws the survey's progress by rebuilding the whole row of markers on each Refresh, so a changed
 * page count or index needs no other update.
 */
using CorvaneModules.Surveys;

namespace Moravel.Surveys.Views;

/// <summary>A row of markers, one a page, centred on the widget, the current page's highlighted.</summary>
[Authored]
public sealed class SurveyProgressionWidget : Component, ISurveyProgressWidget
{
    public const string HighlightedMarker = "Surveys/ProgressMarkerHighlighted";
    public const string Marker = "Surveys/ProgressMarker";

    public float markerPadding = 35;

    public void Refresh(ISurveyProgression progression)
    {
        foreach (var child in Transform.Children.ToList())
        {
            // Hidden at once because destruction waits for the frame's end, and old markers would
            // otherwise show among the new.
            child.SceneObject.SetActive(false);
            child.SceneObject.Destroy();
        }
        var highlighted = Resources.Require<SceneObject>(HighlightedMarker);
        var plain = Resources.Require<SceneObject>(Marker);
        for (var i = 0; i < progression.PageCount; i++)
        {
            var marker = Template.Copy(i == progression.CurrentPageIndex ? highlighted : plain);
            marker.Transform.SetParent(Transform, false);
            // Starts at minus half of padding times page count and steps by one padding: three
            // pages at 35 give x of -52.5, -17.5 and 17.5.
            marker.Transform.LocalPosition = new(
                markerPadding * i - markerPadding * progression.PageCount * 0.5f,
                0,
                0
            );
            marker.SetLayerRecursively(SceneObject.Layer);
        }
    }
}
