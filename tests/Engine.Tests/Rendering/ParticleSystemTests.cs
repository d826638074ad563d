/*
 * Checks how a particle system emits, ages, moves and places its particles, and how its settings
 * load from JSON. The Emitter helper attaches a system with a fixed seed to the stage's world; the
 * tests then run frames and read the live particles or the recorder. Expected counts rest on the
 * host's step of 1/60 second, so a rate of 60 releases one particle a frame.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Settings;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public class ParticleSystemTests
{
    readonly Stage stage = new();

    /// <summary>
    /// First row: 30 x 0.25 = 7.5, and only whole particles are released, hence 7. Second row:
    /// births and deaths balance at 30 x 0.5 = 15. In the fourth the lifetime of 2 seconds has not
    /// run out, so all 10 released are alive.
    /// </summary>
    [Theory]
    // At 60 frames a second: before the first deaths the count is the particles due so far,
    // then it holds at rate x lifetime.
    [InlineData(30f, 0.5f, 0.25f, 7)]
    [InlineData(30f, 0.5f, 2f, 15)]
    [InlineData(60f, 1f, 3f, 60)]
    [InlineData(10f, 2f, 1f, 10)]
    [InlineData(12f, 0.5f, 5f, 6)]
    public void The_count_follows_rate_and_lifetime(float rate, float lifetime, float seconds, int expected)
    {
        var particles = Emitter(new ParticleSettings { rateOverTime = rate, startLifetime = lifetime });

        stage.Host.RunFor(seconds);

        Assert.Equal(expected, particles.ParticleCount);
        var drawn = stage.Host.Recorder.Find("Emitter", DrawKind.Particles)!.Value;
        // The recording holds one point for each live particle.
        Assert.Equal(expected, stage.Host.Recorder.PointsOf(drawn).Length);
    }

    [Fact]
    public void Stop_ends_emission_and_the_live_particles_play_out()
    {
        var particles = Emitter(new ParticleSettings { rateOverTime = 60f, startLifetime = 0.5f });
        stage.Host.RunFor(1f);
        Assert.True(particles.IsPlaying);

        // 30 particles are alive here, with ages spread evenly over the half second. After a
        // quarter second the older half is gone, and after another the rest, although IsPlaying is
        // false from the start.
        particles.Stop();
        stage.Host.RunFor(0.25f);
        Assert.False(particles.IsPlaying);
        Assert.Equal(15, particles.ParticleCount);
        stage.Host.RunFor(0.25f);
        Assert.Equal(0, particles.ParticleCount);
        Assert.False(stage.Host.Recorder.IsDrawn("Emitter"));

        particles.Play();
        // Changes the rate of the running system; 120 x 0.25 gives the 30 below.
        particles.RateOverTime = 120f;
        stage.Host.RunFor(0.25f);
        Assert.Equal(30, particles.ParticleCount);
        // Clearing takes effect at once, without a frame in between.
        particles.Stop(clear: true);
        Assert.Equal(0, particles.ParticleCount);
    }

    [Fact]
    public void Emission_stops_at_the_maximum_and_does_not_save_up()
    {
        // The pool fills after ten frames, and the lifetime of 5 seconds lets none die within the
        // test, so the other 50 due in that second find no room.
        var particles = Emitter(new ParticleSettings { rateOverTime = 60f, startLifetime = 5f, maxParticles = 10 });

        stage.Host.RunFor(1f);
        Assert.Equal(10, particles.ParticleCount);

        // What fell due while the pool was full was dropped, so room brings back the steady rate, not a burst.
        particles.Clear();
        stage.Host.RunFrame();
        Assert.Equal(1, particles.ParticleCount);
    }

    [Theory]
    [InlineData(ParticleShape.Point)]
    [InlineData(ParticleShape.Circle)]
    [InlineData(ParticleShape.Box)]
    public void Particles_are_born_inside_the_shape_and_a_seed_repeats_them(ParticleShape shape)
    {
        // With no start speed the particles stay where they were born, so positions read after
        // half a second still show the shape.
        var settings = new ParticleSettings { shape = shape, radius = 1f, boxWidth = 4f, boxHeight = 0.5f, startSpeed = 0f, rateOverTime = 60f };
        var first = Emitter(settings, seed: 42);
        var second = Emitter(settings, seed: 42, name: "Twin");
        var other = Emitter(settings, seed: 43, name: "Other");

        stage.Host.RunFor(0.5f);

        var positions = first.Particles.ToArray().Select(p => p.Position).ToArray();
        Assert.Equal(30, positions.Length);
        // The circle is filled up to its radius, and the box is centred on the emitter: width 4
        // and height 0.5 allow 2 and 0.25 to each side.
        Assert.All(positions, p => Assert.True(shape switch
        {
            ParticleShape.Point => p == Vector2.Zero,
            ParticleShape.Circle => p.Length() <= 1f,
            _ => MathF.Abs(p.X) <= 2f && MathF.Abs(p.Y) <= 0.25f,
        }, $"{p} is outside the {shape}"));
        Assert.Equal(positions, second.Particles.ToArray().Select(p => p.Position));
        // A point emitter puts all its particles at the origin whatever the seed, so only the
        // other shapes can show a difference.
        if (shape != ParticleShape.Point) Assert.NotEqual(positions, other.Particles.ToArray().Select(p => p.Position));
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.Local, 5f)]
    [InlineData(ParticleSimulationSpace.World, 0f)]
    public void Local_particles_move_with_the_emitter_and_world_ones_stay(ParticleSimulationSpace space, float expectedX)
    {
        var particles = Emitter(new ParticleSettings { simulationSpace = space, startSpeed = 0f, rateOverTime = 60f });
        // One frame releases exactly one particle at the origin. Setting the rate to 0 before the
        // next frame keeps a second from being born at the emitter's new place.
        stage.Host.RunFrame();

        particles.Transform.Position = new Vector3(5, 0, 0);
        particles.RateOverTime = 0f;
        stage.Host.RunFrame();

        var drawn = stage.Host.Recorder.Find("Emitter")!.Value;
        var point = Assert.Single(stage.Host.Recorder.PointsOf(drawn).ToArray());
        Assert.Equal(new Vector2(expectedX, 0), point);
    }

    [Fact]
    public void Gravity_pulls_and_colour_and_size_run_to_their_end_values()
    {
        var particles = Emitter(new ParticleSettings
        {
            rateOverTime = 0f, startLifetime = 1f, startSpeed = 2f, direction = 0f, spread = 0f, gravity = 4f,
            startColor = Color.White, endColor = Color.Black.WithAlpha(0f), startSize = 1f, endSize = 0f,
        });
        // Raised for a single frame to release one particle whose whole course can be followed.
        particles.RateOverTime = 60f;
        stage.Host.RunFrame();
        particles.RateOverTime = 0f;

        stage.Host.RunFor(0.5f);

        var p = Assert.Single(particles.Particles.ToArray());
        // The birth frame adds no age: counting it would give 0.517.
        Assert.Equal(0.5f, p.Age, 3);
        // Speed 2 along direction 0 for half a second gives x = 1. Gravity of 4 gives y = -4 x
        // 0.25 / 2 = -0.5, and the range leaves room for the error of stepping. At half its
        // lifetime, colour and size stand midway between start and end.
        Assert.Equal(1f, p.Position.X, 2);
        Assert.InRange(p.Position.Y, -0.55f, -0.45f); // -g t^2 / 2, stepped per frame
        Assert.All([p.Color.R, p.Color.G, p.Color.B, p.Color.A], c => Assert.Equal(0.5f, c, 2));
        Assert.Equal(0.5f, p.Size, 2);
    }

    [Fact]
    public async Task Settings_read_from_json_strictly()
    {
        using var folder = new TempFolder();
        var file = folder.Write("sparkles.json", """
            { "rateOverTime": 140, "startLifetime": 0.6, "startColor": "#FFE08080", "endColor": "#FFE08000",
              "shape": "Circle", "radius": 0.3, "simulationSpace": "World", "sprite": "fx/sparkle", "maxParticles": 200 }
            """);

        var settings = await SettingsLoader.LoadAsync<ParticleSettings>(file);

        Assert.Equal((140f, 0.6f, ParticleShape.Circle, ParticleSimulationSpace.World, 200), (settings.rateOverTime, settings.startLifetime, settings.shape, settings.simulationSpace, settings.maxParticles));
        Assert.Equal(("#FFE08080", "#FFE08000", "fx/sparkle"), (settings.startColor.ToHex(), settings.endColor?.ToHex(), settings.sprite?.Key));
        // None of these three is in the JSON. A missing end size stays null, so it can be told
        // from an explicit 0.
        Assert.Equal((1f, 0.1f, (float?)null), (settings.startSpeed, settings.startSize, settings.endSize));

        // Each text breaks one rule: a zero lifetime, a zero maximum, an unknown shape and an
        // unknown property. The message must give the JSON path, so that whoever edits the
        // settings can find the entry.
        foreach (var (json, path) in new[] { ("""{ "startLifetime": 0 }""", "$.startLifetime"), ("""{ "maxParticles": 0 }""", "$.maxParticles"), ("""{ "shape": "Cone" }""", "$.shape"), ("""{ "rate": 3 }""", "$.rate") })
        {
            var error = await Assert.ThrowsAsync<SettingsException>(() => SettingsLoader.LoadAsync<ParticleSettings>(folder.Write("bad.json", json)));
            Assert.Contains(path, error.Message);
        }
    }

    /// <summary>
    /// The seed is set before the system joins the world, so it is in place before the first
    /// particle is born. The default seed keeps the runs repeatable.
    /// </summary>
    ParticleSystem Emitter(ParticleSettings settings, uint seed = 1, string name = "Emitter")
    {
        var particles = new ParticleSystem { Settings = settings, RandomSeed = seed };
        stage.World.Add(new SceneObject(name)).AddComponent(particles);
        return particles;
    }
}
