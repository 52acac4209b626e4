using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Sounds when the piece is tapped.</summary>
public sealed class SoundClicked : SoundBase<Clickable>
{
    protected override void Subscribe() => component.Clicked += PlayOnChanged;

    protected override void Unsubscribe() => component.Clicked -= PlayOnChanged;
}
