/*
 * Runs particle systems on a headless host and checks how many particles live, when emission ends
 * and which triangles are drawn; a separate theory checks curve evaluation without a host frame.
 * Three of the tests take their system from Make and change what they need before the first step,
 * while time moves only through the host in frames of 0.05 s. The expected counts therefore follow
 * from rate, duration and lifetime, not from the wall clock.
 */
using System.Numerics;
using Engine.Effects;

namespace Engine.Tests.Effects;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// At 20 particles a second, one frame of 0.05 s yields one particle, so counts can be worked
    /// out by counting frames.
    /// </summary>
    private static ParticleSystem Make(bool loop)
    {
        var system = new SceneObject("sparks").AddComponent<ParticleSystem>();
        system.Loop = loop;
        system.Duration = 1f;
        system.EmissionRate = 20f;
        system.StartLifetimeMultiplier = 0.5f;
        return system;
    }

    [Fact]
    public void A_single_cycle_stops_emitting_after_its_duration_and_has_none_alive_after_the_lifetime()
    {
        var system = Make(loop: false);
        host.RunFor(0.5f, 0.05f);
        Assert.True(system.IsEmitting);
        // Ten frames give about ten particles, and the range allows for the first or last one
        // falling on either side of a frame edge.
        Assert.InRange(system.ParticleCount, 8, 10);
        // This brings the time to 1.05 s, one frame past the duration, so rounding in the summed
        // steps cannot leave emission running.
        host.RunFor(0.55f, 0.05f);
        Assert.False(system.IsEmitting);
        var countAtStop = system.ParticleCount;
        Assert.True(countAtStop > 0);
        host.RunFor(0.2f, 0.05f);
        // At 1.25 s the particles born before about 0.75 s are gone and the later ones still live,
        // so the count has dropped but not to zero.
        Assert.InRange(system.ParticleCount, 1, countAtStop - 1);
        // The total is now 1.6 s, beyond the 1 s of emission plus the 0.5 s lifetime of the last
        // particle.
        host.RunFor(0.35f, 0.05f);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void A_looping_system_keeps_emitting_and_bursts_fire_once_per_cycle()
    {
        var system = Make(loop: true);
        system.EmissionRate = 0f;
        system.StartLifetimeMultiplier = 0.2f;
        system.Bursts.Add(new ParticleBurst(0.5f, 7));
        var seen = new List<int>();
        for (var frame = 0; frame < 60; frame++)
        {
            host.Step(0.05f);
            seen.Add(system.ParticleCount);
        }
        Assert.True(system.IsEmitting);
        // Bursts at 0.5, 1.5 and 2.5 s, each living 0.2 s: three separate waves of seven.
        Assert.Equal(3, seen.Zip(seen.Skip(1)).Count(p => p.First == 0 && p.Second == 7));
    }

    [Fact]
    public void Stop_keeps_live_particles_and_clear_removes_them()
    {
        var system = Make(loop: true);
        host.RunFor(0.3f, 0.05f);
        system.Stop();
        var alive = system.ParticleCount;
        // After 0.35 s no particle has reached its 0.5 s lifetime, so an unchanged count means
        // that nothing new was emitted.
        host.Step(0.05f);
        Assert.Equal(alive, system.ParticleCount);
        system.Clear();
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void Gravity_pulls_particles_down_and_they_are_drawn_as_they_fade()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        var system = Make(loop: false);
        system.EmissionRate = 0f;
        system.Bursts.Add(new ParticleBurst(0f, 5));
        // Without a start speed, gravity alone moves the particles, so a lower position can only
        // come from it.
        system.StartSpeed = 0f;
        system.Gravity = 10f;
        system.StartLifetimeMultiplier = 1f;
        system.ColorOverLifetime = new ColorGradient((0f, Color.White), (1f, Color.White with { A = 0 }));
        host.Step(0.05f);
        host.RunFor(0.5f, 0.05f);
        // All five discs in one triangle list: each a fan around its centre.
        var triangles = Assert.Single(host.Recorder.OfKind(DrawKind.Triangles)).Triangles();
        // A fan's first triangle starts at the disc's rightmost point, level with the centre.
        Assert.Equal(5, triangles.Count(t => t.B.Y == t.A.Y && t.B.X > t.A.X));
        var centres = triangles.Select(t => t.A).ToList();
        // Alpha falls from 255 to 0 over one second, so about halfway it is near 127; one frame
        // shifts it by roughly 13, which the range covers.
        Assert.All(triangles, t => Assert.InRange((int)t.Color.A, 100, 150));
        // Screen y grows downwards: fallen particles sit below the emitter at the screen centre.
        Assert.All(centres, c => Assert.True(c.Y > 320));
    }

    [Theory]
    [InlineData(-1f, 2f)]
    [InlineData(0f, 2f)]
    [InlineData(0.25f, 3f)]
    [InlineData(0.5f, 4f)]
    [InlineData(0.75f, 2f)]
    [InlineData(2f, 0f)]
    public void A_curve_is_straight_between_keys_and_held_beyond_them(float time, float expected)
    {
        // Between the keys at 0 and 0.5 the value climbs from 2 to 4, giving 3 at 0.25; it then
        // falls to 0 at 1, giving 2 at 0.75.
        var curve = new AnimationCurve(new Vector2(0, 2), new Vector2(0.5f, 4), new Vector2(1, 0));
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }
}
