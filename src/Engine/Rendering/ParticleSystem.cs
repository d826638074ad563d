using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Emits particles at a steady rate while playing and moves them each frame (scaled time); each
/// lives its start lifetime, falls by gravity and runs from its start colour and size to the end
/// ones. Particles live in an array sized once to the settings' maximum and are drawn as one batch
/// of quads of the settings' sprite. Stopping ends emission; live particles play out.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    // Steps of 1/60 s never add up to a lifetime exactly; a particle this close to the end is done.
    const float LifetimeTolerance = 1e-5f;

    ParticleSettings settings = new();
    Particle[] particles;
    int count;
    double emissionDue;
    uint randomSeed;
    uint randomState;

    public ParticleSystem()
    {
        particles = new Particle[settings.maxParticles];
        RateOverTime = settings.rateOverTime;
        RandomSeed = (uint)Random.Shared.Next();
    }

    /// <summary>Replacing them resets <see cref="RateOverTime"/>; live particles stay, up to the new maximum.</summary>
    public ParticleSettings Settings
    {
        get => settings;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.maxParticles is < 1 or > ParticleSettings.MaxParticlesLimit)
                throw new ArgumentOutOfRangeException(nameof(value), value.maxParticles, $"The maximum particle count must be in 1..{ParticleSettings.MaxParticlesLimit}.");
            settings = value;
            RateOverTime = value.rateOverTime;
            if (particles.Length == value.maxParticles) return;
            var resized = new Particle[value.maxParticles];
            count = Math.Min(count, resized.Length);
            Array.Copy(particles, resized, count);
            particles = resized;
        }
    }

    /// <summary>Particles per second while playing; starts at the settings' rate and may be changed while playing.</summary>
    public float RateOverTime { get; set; }

    public bool IsPlaying { get; private set; }

    public int ParticleCount => count;

    /// <summary>The live particles, oldest first, in simulation space.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Simulation space to world space: identity for world simulation, else the object's transform.</summary>
    public Matrix3x2 SimulationToWorld =>
        settings.simulationSpace == ParticleSimulationSpace.World ? Matrix3x2.Identity : Planar.To2D(Transform.LocalToWorldMatrix);

    /// <summary>Setting it restarts the random series, so a run with the same seed repeats exactly.</summary>
    public uint RandomSeed
    {
        get => randomSeed;
        set
        {
            randomSeed = value;
            // Xorshift never leaves zero, so zero is swapped for a fixed odd state.
            randomState = value == 0 ? 0x9E3779B9u : value;
        }
    }

    public override Rect Bounds => SimulationBounds().Transformed(SimulationToWorld);

    /// <summary>Starts emitting; playing on is harmless.</summary>
    public void Play()
    {
        if (IsPlaying) return;
        IsPlaying = true;
        emissionDue = 0;
    }

    /// <summary>Ends emission; live particles play out unless <paramref name="clear"/> removes them at once.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear) Clear();
    }

    public void Clear() => count = 0;

    protected internal override void Start()
    {
        if (settings.playOnStart) Play();
    }

    protected internal override void Update() => Simulate(Time.DeltaTime);

    protected internal override void Submit(FrameList frame)
    {
        if (count == 0) return;
        frame.Add(new DrawItem(DrawKind.Particles, this, settings.sprite, SimulationToWorld, SimulationBounds(), Color));
    }

    void Simulate(float deltaTime)
    {
        if (deltaTime <= 0f) return;
        Age(deltaTime);
        if (!IsPlaying) return;
        emissionDue += (double)RateOverTime * deltaTime;
        var due = (int)Math.Min(emissionDue, int.MaxValue);
        emissionDue -= due;
        // What does not fit is dropped, not saved up for when particles die.
        var emit = Math.Min(due, particles.Length - count);
        if (emit > 0) Emit(emit);
    }

    void Age(float deltaTime)
    {
        var s = settings;
        var fall = s.gravity * deltaTime;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var p = particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime - LifetimeTolerance) continue;
            p.Velocity.Y -= fall;
            p.Position += p.Velocity * deltaTime;
            var t = p.Age / p.Lifetime;
            p.Color = s.endColor is { } end ? Color.LerpUnclamped(s.startColor, end, t) : s.startColor;
            p.Size = s.endSize is { } endSize ? s.startSize + (endSize - s.startSize) * t : s.startSize;
            particles[kept++] = p;
        }
        count = kept;
    }

    void Emit(int emit)
    {
        var s = settings;
        var world = s.simulationSpace == ParticleSimulationSpace.World;
        var toWorld = world ? Planar.To2D(Transform.LocalToWorldMatrix) : Matrix3x2.Identity;
        for (var i = 0; i < emit; i++)
        {
            var angle = (s.direction + (NextFloat() - 0.5f) * s.spread) * (MathF.PI / 180f);
            var heading = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var origin = SpawnPoint(s);
            if (world)
            {
                origin = Vector2.Transform(origin, toWorld);
                var turned = Vector2.TransformNormal(heading, toWorld);
                heading = turned == Vector2.Zero ? heading : Vector2.Normalize(turned);
            }
            particles[count++] = new Particle
            {
                Position = origin,
                Velocity = heading * s.startSpeed,
                Lifetime = s.startLifetime,
                Size = s.startSize,
                Color = s.startColor,
            };
        }
    }

    Vector2 SpawnPoint(ParticleSettings s)
    {
        switch (s.shape)
        {
            case ParticleShape.Circle:
                var angle = NextFloat() * MathF.Tau;
                var distance = s.radius * MathF.Sqrt(NextFloat());
                return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
            case ParticleShape.Box:
                return new Vector2((NextFloat() - 0.5f) * s.boxWidth, (NextFloat() - 0.5f) * s.boxHeight);
            default:
                return Vector2.Zero;
        }
    }

    Rect SimulationBounds()
    {
        if (count == 0) return default;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            var half = new Vector2(p.Size * 0.5f);
            min = Vector2.Min(min, p.Position - half);
            max = Vector2.Max(max, p.Position + half);
        }
        return Rect.FromMinMax(min, max);
    }

    /// <summary>Uniform in [0, 1).</summary>
    float NextFloat()
    {
        var x = randomState;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        randomState = x;
        return (x >> 8) * (1f / (1 << 24));
    }
}
