using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Widgets;

namespace Engine.Effects;

/// <summary>
/// Emits round particles from its object's position into world space. A cycle lasts
/// <see cref="Duration"/> seconds: continuous emission at <see cref="EmissionRate"/> plus the
/// bursts; a looping system starts the next cycle, a single one stops emitting and is done once its
/// last particle has lived <see cref="StartLifetimeMultiplier"/> seconds. Runs on scaled time.
/// </summary>
public sealed class ParticleSystem : Renderable, IPanelDrawable
{
    private readonly List<Particle> particles = [];
    private readonly List<Vector2> vertices = [];
    private readonly List<Color> colors = [];
    private Random random = new(1);
    private float emitDebt;

    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds each particle lives (the start lifetime).</summary>
    public float StartLifetimeMultiplier { get; set; } = 1f;

    public float StartSpeed { get; set; } = 1f;

    /// <summary>Part of the speed (0 to 1) drawn at random per particle.</summary>
    public float SpeedRandomness { get; set; } = 0.5f;

    /// <summary>Diameter in world units at birth.</summary>
    public float StartSize { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>World units per second squared, pulling down.</summary>
    public float Gravity { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = [];

    /// <summary>Direction of emission in degrees (0 = right, 90 = up) and the spread around it.</summary>
    public float Direction { get; set; } = 90f;

    public float Spread { get; set; } = 360f;

    /// <summary>Radius of the disc particles are born in.</summary>
    public float ShapeRadius { get; set; }

    public int MaxParticles { get; set; } = 500;

    public ColorGradient? ColorOverLifetime { get; set; }

    /// <summary>Multiplier of the start size over the particle's life (0 to 1).</summary>
    public AnimationCurve? SizeOverLifetime { get; set; }

    public string SortingLayer { get; set; } = "Default";

    public int? PanelDepth { get; set; }

    public bool IsEmitting { get; private set; }

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsPlaying => IsEmitting || particles.Count > 0;

    public int ParticleCount => particles.Count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time { get; private set; }

    /// <summary>Fixes the random draws, for repeatable effects.</summary>
    public void SetSeed(int seed) => random = new Random(seed);

    /// <summary>Starts a new cycle; particles already alive stay.</summary>
    public void Play()
    {
        IsEmitting = true;
        Time = 0f;
        emitDebt = 0f;
        EmitBursts(-1f, 0f);
    }

    /// <summary>Stops emitting; live particles run out their lives.</summary>
    public void Stop() => IsEmitting = false;

    /// <summary>Removes every live particle.</summary>
    public void Clear() => particles.Clear();

    /// <summary>Advances the system by seconds, as a frame would.</summary>
    public void Simulate(float seconds)
    {
        if (seconds <= 0f)
            return;
        Age(seconds);
        if (IsEmitting)
            Emit(seconds);
    }

    public override void Render(IRenderer renderer, Camera camera)
    {
        if (PanelDepth is null)
            Draw(renderer, camera);
    }

    public void DrawInPanel(IRenderer renderer, Camera camera) => Draw(renderer, camera);

    protected override void Start()
    {
        if (PlayOnAwake && !IsEmitting && particles.Count == 0)
            Play();
    }

    protected override void Update() => Simulate(Engine.Time.DeltaTime);

    private void Age(float seconds)
    {
        for (var i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
            {
                particles.RemoveAt(i);
                continue;
            }
            p.Velocity.Y -= Gravity * seconds;
            p.Position += new Vector3(p.Velocity * seconds, 0f);
            particles[i] = p;
        }
    }

    private void Emit(float seconds)
    {
        var from = Time;
        var to = Time + seconds;
        if (to >= Duration)
        {
            EmitSpan(from, Duration);
            if (!Loop)
            {
                Time = Duration;
                IsEmitting = false;
                return;
            }
            // The next cycle starts where this one ended, bursts and all.
            to = Duration > 0f ? (to - Duration) % Duration : 0f;
            from = -1f;
        }
        EmitSpan(from, to);
        Time = to;
    }

    private void EmitSpan(float from, float to)
    {
        EmitBursts(from, to);
        emitDebt += EmissionRate * (to - MathF.Max(from, 0f));
        var count = (int)emitDebt;
        emitDebt -= count;
        for (var i = 0; i < count; i++)
            Spawn();
    }

    private void EmitBursts(float from, float to)
    {
        foreach (var burst in Bursts)
        {
            if (burst.Time > from && burst.Time <= to)
            {
                for (var i = 0; i < burst.Count; i++)
                    Spawn();
            }
        }
    }

    private void Spawn()
    {
        if (particles.Count >= MaxParticles)
            return;
        var angle = (Direction + ((random.NextSingle() - 0.5f) * Spread)) * MathF.PI / 180f;
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var speed = StartSpeed * (1f - (SpeedRandomness * random.NextSingle()));
        var offset = direction * ShapeRadius * random.NextSingle();
        particles.Add(new Particle
        {
            Position = Transform.Position + new Vector3(offset, 0f),
            Velocity = direction * speed,
            Lifetime = StartLifetimeMultiplier,
            Size = StartSize,
        });
    }

    // PERF: every particle of the system goes to the renderer in one triangle list.
    private void Draw(IRenderer renderer, Camera camera)
    {
        vertices.Clear();
        colors.Clear();
        foreach (var p in particles)
        {
            var t = p.Progress;
            var color = ColorOverLifetime is null ? StartColor : StartColor.Multiply(ColorOverLifetime.Evaluate(t));
            var size = p.Size * (SizeOverLifetime?.Evaluate(t) ?? 1f);
            if (color.A == 0 || size <= 0f)
                continue;
            var screen = camera.WorldToScreenPoint(p.Position);
            AddDisc(new Vector2(screen.X, screen.Y), MathF.Max(0.5f, camera.WorldToScreenLength(size / 2f)), color);
        }
        renderer.FillTriangles(CollectionsMarshal.AsSpan(vertices), CollectionsMarshal.AsSpan(colors));
    }

    /// <summary>A disc as a fan of as many sides as its size needs (6 for a speck, 24 at most).</summary>
    private void AddDisc(Vector2 centre, float radius, Color color)
    {
        var sides = Math.Clamp((int)(radius * 1.5f), 6, 24);
        var previous = centre + new Vector2(radius, 0f);
        for (var i = 1; i <= sides; i++)
        {
            var angle = i * 2f * MathF.PI / sides;
            var next = centre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
            vertices.Add(centre);
            vertices.Add(previous);
            vertices.Add(next);
            colors.Add(color);
            colors.Add(color);
            colors.Add(color);
            previous = next;
        }
    }
}
