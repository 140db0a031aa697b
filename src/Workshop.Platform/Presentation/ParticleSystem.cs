using System.Numerics;

namespace Workshop.Platform.Presentation;

/// <summary>
/// A simple emitter: particles leave the object's position along its up direction inside a cone, at a rate per
/// second, and fade out over their lifetime. Simulated each late frame in game time by <see cref="ParticleSimulation"/>.
/// </summary>
public sealed class ParticleSystem : Component
{
    private List<Particle> _particles = new();
    private bool _playing;
    private float _emitDebt;
    private float _playedFor;
    private Random _random = new();

    /// <summary>Particles per second while playing.</summary>
    public float Rate { get; set; } = 10f;

    /// <summary>Particles emitted at once when play starts.</summary>
    public int Burst { get; set; }

    public float Lifetime { get; set; } = 1f;

    public float Speed { get; set; } = 2f;

    /// <summary>Half-angle of the emission cone in degrees.</summary>
    public float Spread { get; set; } = 25f;

    public float Size { get; set; } = 0.2f;

    public Vector4 Color { get; set; } = Vector4.One;

    /// <summary>Downward acceleration in units per second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>Keeps emitting until stopped; otherwise emission ends after <see cref="Duration"/>.</summary>
    public bool Looping { get; set; } = true;

    public float Duration { get; set; } = 1f;

    public bool PlayOnAwake { get; set; }

    public int MaxParticles { get; set; } = 500;

    /// <summary>True while emitting or while emitted particles are still alive.</summary>
    public bool IsPlaying => _playing || _particles.Count > 0;

    /// <summary>True while new particles are being emitted.</summary>
    public bool IsEmitting => _playing;

    public IReadOnlyList<Particle> Particles => _particles;

    public void Play()
    {
        if (_playing) return;
        _playing = true;
        _playedFor = 0f;
        _emitDebt = 0f;
        if (IsAlive) Emit(Burst);
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => _playing = false;

    public void Clear() => _particles.Clear();

    public void Emit(int count)
    {
        // Most frames a looping system has nothing due: no need to place the emitter.
        if (count <= 0 || !IsAlive) return;
        var origin = Transform.Position;
        var up = Transform.Up;
        var right = Transform.Right;
        var forward = Transform.Forward;
        float spread = Spread * MathF.PI / 180f;
        for (int i = 0; i < count && _particles.Count < MaxParticles; i++)
        {
            float angle = (float)_random.NextDouble() * spread;
            float turn = (float)_random.NextDouble() * MathF.Tau;
            var dir = (up * MathF.Cos(angle)) + (MathF.Sin(angle) * ((right * MathF.Cos(turn)) + (forward * MathF.Sin(turn))));
            _particles.Add(new Particle
            {
                Position = origin,
                Velocity = dir * Speed,
                Color = Color,
                Size = Size,
                Lifetime = Lifetime,
            });
        }
    }

    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        var gravity = new Vector3(0f, -Gravity * dt, 0f);
        for (int i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[^1];
                _particles.RemoveAt(_particles.Count - 1);
                continue;
            }

            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            p.Color = Color with { W = Color.W * (1f - p.Progress) };
            _particles[i] = p;
        }

        if (!_playing) return;
        _playedFor += dt;
        _emitDebt += Rate * dt;
        int due = (int)_emitDebt;
        _emitDebt -= due;
        Emit(due);
        if (!Looping && _playedFor >= Duration) _playing = false;
    }

    protected internal override void OnEnable()
    {
        ParticleSimulation.Of(World).Add(this);
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        _playing = false;
        _particles.Clear();
        ParticleSimulation.Of(World).Remove(this);
    }

    protected internal override void OnCopied()
    {
        _particles = new List<Particle>();
        _playing = false;
        _random = new Random();
    }
}
