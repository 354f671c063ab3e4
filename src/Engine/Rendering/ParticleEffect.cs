using System.Numerics;
using FixShine.Engine.Core;

namespace FixShine.Engine.Rendering;

/// <summary>Bursts and streams of small sprites with speed, gravity, spin and fade, simulated each step.</summary>
public sealed class ParticleEffect : Behaviour
{
    public struct Particle
    {
        public Vector2 Position, Velocity;
        public float Rotation, Spin, Age, Life, Size;
        public Rgba Color;
    }

    readonly List<Particle> _particles = new();
    float _emitCarry, _playTime;

    public string sprite { get; set; } = "fx/sparkle";
    public int sortingOrder { get; set; } = 50;
    /// <summary>Particles released at once when played.</summary>
    public int burst { get; set; } = 12;
    /// <summary>Particles per second while playing (0 for a pure burst).</summary>
    public float rate { get; set; }
    /// <summary>How long a stream plays; negative streams until stopped.</summary>
    public float duration { get; set; } = -1f;
    public float lifetime { get; set; } = 0.8f;
    public float speedMin { get; set; } = 1f;
    public float speedMax { get; set; } = 3f;
    /// <summary>Emission direction in degrees (90 is up) and the spread around it.</summary>
    public float direction { get; set; } = 90f;
    public float spread { get; set; } = 360f;
    public float gravity { get; set; }
    public float spinMax { get; set; } = 180f;
    public float startSize { get; set; } = 0.4f;
    public float endSize { get; set; } = 0.1f;
    public Rgba[] colors { get; set; } = { Rgba.White };
    /// <summary>Emission area radius around the object.</summary>
    public float radius { get; set; }
    public bool fade { get; set; } = true;

    public bool isPlaying { get; private set; }
    public IReadOnlyList<Particle> Particles => _particles;
    /// <summary>How many times Play was called; the harness reads it.</summary>
    public int PlayCount { get; private set; }

    public void Play()
    {
        PlayCount++;
        isPlaying = true;
        _playTime = 0;
        for (int i = 0; i < burst; i++) Emit();
    }

    public void Stop() => isPlaying = false;

    public void Clear() { _particles.Clear(); isPlaying = false; }

    void Emit()
    {
        var r = World.Random;
        var angle = (direction + (float)(r.NextDouble() - 0.5) * spread) * MathF.PI / 180f;
        var speed = speedMin + (float)r.NextDouble() * (speedMax - speedMin);
        var offset = radius > 0 ? new Vector2((float)(r.NextDouble() * 2 - 1), (float)(r.NextDouble() * 2 - 1)) * radius : Vector2.Zero;
        _particles.Add(new Particle
        {
            Position = transform.position + offset,
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Rotation = (float)r.NextDouble() * 360f,
            Spin = (float)(r.NextDouble() * 2 - 1) * spinMax,
            Life = lifetime * (0.75f + 0.5f * (float)r.NextDouble()),
            Size = startSize,
            Color = colors[r.Next(colors.Length)],
        });
    }

    protected internal override void Update()
    {
        // Idle until played: most effects of a scene wait for their one moment.
        if (!isPlaying && _particles.Count == 0) return;
        var dt = World.Time.deltaTime;
        if (isPlaying && rate > 0)
        {
            _emitCarry += rate * dt;
            while (_emitCarry >= 1) { Emit(); _emitCarry -= 1; }
        }
        _playTime += dt;
        if (isPlaying && duration >= 0 && _playTime >= duration) isPlaying = false;
        if (isPlaying && rate <= 0 && _particles.Count == 0) isPlaying = false;
        for (int i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life) { _particles.RemoveAt(i); continue; }
            p.Velocity.Y -= gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            var t = p.Age / p.Life;
            p.Size = startSize + (endSize - startSize) * t;
            _particles[i] = p;
        }
    }

    /// <summary>Alpha of a particle now, for drawing.</summary>
    public float AlphaOf(in Particle p) => fade ? p.Color.A * (1f - p.Age / p.Life) : p.Color.A;
}
