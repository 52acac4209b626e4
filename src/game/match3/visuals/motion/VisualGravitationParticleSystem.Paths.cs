using Match3.Logic;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

public sealed partial class VisualGravitationParticleSystem
{
    /// <summary>One directed cell of a path, and the cell its gravity leads to.</summary>
    public sealed class GravitationLink
    {
        public Point position;
        public bool hasDestination;
        public bool hasParent;

        /// <summary>Meaningful only with <see cref="hasDestination"/>.</summary>
        public Point destination;
    }

    /// <summary>The particles that run one path, from its start to its end.</summary>
    public sealed class ParticleInstance(ParticleEmitter emitter, GravitationLink spawnPoint)
    {
        public float delay;
        private Vector3 position;

        public ParticleEmitter Emitter { get; } = emitter;

        public GravitationLink SpawnPoint { get; } = spawnPoint;

        public GravitationLink CurrentLink { get; set; } = spawnPoint;

        public Vector3 Direction { get; set; }

        public bool Running { get; set; }

        public bool Paused { get; set; }

        /// <summary>Under the system's own object, in board units.</summary>
        public Vector3 Position
        {
            get => position;
            set
            {
                position = value;
                Emitter.Transform.LocalPosition = value;
            }
        }

        /// <summary>Back to the start, waiting for the next wave; particles already out fade on their own.</summary>
        public void Reset()
        {
            Paused = false;
            delay = StartDelay;
            Emitter.Stop();
            Direction = Vector3.Zero;
            Running = false;
            CurrentLink = SpawnPoint;
        }
    }
}
