using AudioSystem;
using ECS;

namespace Match3.Visuals;

/// <summary>A sound on a piece, heard when the player sees its cause rather than when the rules resolve it.</summary>
public abstract class SoundBase<T> : VisualComponent<T>
    where T : class, IComponent
{
    [Authored]
    public SoundReference? soundReference;

    protected T component = null!;

    public void PlaySound() => Play(soundReference);

    /// <summary>Whether this piece may be heard now; a kind that keeps quiet at times says so here.</summary>
    public virtual bool CanPlaySounds() => true;

    protected void Play(SoundReference? sound)
    {
        if (CanPlaySounds())
            sound?.SoundDefinition.PlaySound();
    }

    protected abstract void Subscribe();

    protected abstract void Unsubscribe();

    protected sealed override void OnCreated(T component)
    {
        this.component = component;
        Subscribe();
    }

    protected sealed override void OnDestroyed() => Unsubscribe();

    protected virtual void PlayOnChanged(T component) => Run(PlaySound);

    /// <summary>Calls a while after now, without keeping the board busy meanwhile; none for a delay of 0.</summary>
    protected static void StartDelayed(float delay, Action play) =>
        FiberCtrl.Pool.Run(FiberHelper.RunDelayed(delay, play));
}
