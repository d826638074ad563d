using Engine.Settings;

namespace Engine.Rendering;

/// <summary>
/// How a <see cref="ParticleSystem"/> emits and moves its particles: data, read from JSON by the
/// settings loader (every field is optional) or written in code with an initializer.
/// </summary>
public sealed record ParticleSettings : IValidatedSettings
{
    public const int MaxParticlesLimit = 100_000;

    /// <summary>Particles per second while playing.</summary>
    public float rateOverTime = 10f;

    /// <summary>Seconds each particle lives.</summary>
    public float startLifetime = 1f;

    /// <summary>World units per second at birth.</summary>
    public float startSpeed = 1f;

    /// <summary>Width and height in world units at birth.</summary>
    public float startSize = 0.1f;

    public Color startColor = Color.White;

    /// <summary>The colour a particle reaches at the end of its life, from its start colour; null keeps the start colour.</summary>
    public Color? endColor;

    /// <summary>The size a particle reaches at the end of its life, from its start size; null keeps the start size.</summary>
    public float? endSize;

    /// <summary>Acceleration in world units per second squared along the simulation space's -y.</summary>
    public float gravity;

    public ParticleShape shape = ParticleShape.Point;

    /// <summary>Of the <see cref="ParticleShape.Circle"/> shape.</summary>
    public float radius = 0.5f;

    /// <summary>Of the <see cref="ParticleShape.Box"/> shape.</summary>
    public float boxWidth = 1f;

    public float boxHeight = 1f;

    /// <summary>The direction particles fly off in, in degrees from the emitter's +x towards its +y.</summary>
    public float direction = 90f;

    /// <summary>How many degrees around <see cref="direction"/> a particle's direction may turn, in all; 360 is every way.</summary>
    public float spread = 360f;

    /// <summary>Emission pauses while this many are alive.</summary>
    public int maxParticles = 1000;

    public ParticleSimulationSpace simulationSpace = ParticleSimulationSpace.Local;

    /// <summary>The picture of every particle; null draws plain squares.</summary>
    public Sprite? sprite;

    /// <summary>Starts playing when the system starts.</summary>
    public bool playOnStart = true;

    void IValidatedSettings.Validate(SettingsValidator validator)
    {
        validator.Require(rateOverTime >= 0f, nameof(rateOverTime), $"must not be negative (is {rateOverTime})");
        validator.Require(startLifetime > 0f, nameof(startLifetime), $"must be positive (is {startLifetime})");
        validator.Require(startSpeed >= 0f, nameof(startSpeed), $"must not be negative (is {startSpeed})");
        validator.Require(startSize >= 0f, nameof(startSize), $"must not be negative (is {startSize})");
        validator.Require(endSize is not < 0f, nameof(endSize), $"must not be negative (is {endSize})");
        validator.Require(radius >= 0f, nameof(radius), $"must not be negative (is {radius})");
        validator.Require(boxWidth >= 0f, nameof(boxWidth), $"must not be negative (is {boxWidth})");
        validator.Require(boxHeight >= 0f, nameof(boxHeight), $"must not be negative (is {boxHeight})");
        validator.InRange(spread, 0f, 360f, nameof(spread));
        validator.InRange(maxParticles, 1, MaxParticlesLimit, nameof(maxParticles));
    }
}
