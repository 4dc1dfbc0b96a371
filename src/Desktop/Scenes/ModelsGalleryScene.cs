using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Effects;
using Engine.Skeletal;

namespace Desktop.Scenes;

/// <summary>Every model playing its animations in turn with their names, a few particle effects and a trail.</summary>
public sealed class ModelsGalleryScene : ISceneSetup
{
    public const string SceneName = "models";

    public string Name => SceneName;

    public void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        var lens = camera.AddComponent<Camera>();
        lens.OrthographicSize = 3.2f;
        lens.Background = new Color(32, 38, 56);

        var hitSound = new SceneObject("Hit sound").AddComponent<AudioSource>();
        hitSound.Clip = Resources.Load<AudioClip>("effect/hit_heavy");
        var labels = new SceneObject("Labels").AddComponent<GalleryLabels>();
        labels.SortingOrder = 100;

        var robots = ModelLibrary.Models.Where(m => m.Name.StartsWith("robot_", StringComparison.Ordinal)).ToList();
        for (var i = 0; i < robots.Count; i++)
            Place(robots[i], new Vector3(-4.8f + (i * 1.6f), 0.2f, 0), hitSound, labels);
        var others = ModelLibrary.Models.Except(robots).ToList();
        for (var i = 0; i < others.Count; i++)
            Place(others[i], new Vector3(-4.8f + (i * 2.2f), -2.6f, 0), hitSound, labels);

        AddFountain(new Vector3(2.6f, -2.6f, 0));
        AddTrail(new Vector3(4.4f, -1.6f, 0));
    }

    private static void Place(ModelDefinition definition, Vector3 position, AudioSource hitSound, GalleryLabels labels)
    {
        var root = Resources.Instantiate(ModelLibrary.PathOf(definition))!;
        root.Transform.LocalPosition = position;
        var player = root.AddComponent<GalleryPlayer>();
        player.HitSound = hitSound;
        labels.Players.Add(player);
    }

    private static void AddFountain(Vector3 position)
    {
        var sparks = new SceneObject("Sparks").AddComponent<ParticleSystem>();
        sparks.Transform.LocalPosition = position;
        sparks.Loop = true;
        sparks.EmissionRate = 40f;
        sparks.StartSpeed = 2.2f;
        sparks.Spread = 40f;
        sparks.Gravity = 3f;
        sparks.StartSize = 0.12f;
        sparks.StartLifetimeMultiplier = 1.2f;
        sparks.StartColor = new Color(255, 210, 90);
        sparks.ColorOverLifetime = new ColorGradient((0f, Color.White), (1f, new Color(255, 60, 30, 0)));
        sparks.SizeOverLifetime = AnimationCurve.Linear(1f, 0.2f);
    }

    private static void AddTrail(Vector3 centre)
    {
        var comet = new SceneObject("Comet");
        comet.Transform.LocalPosition = centre;
        var trail = comet.AddComponent<TrailRenderer>();
        trail.Time = 0.6f;
        trail.StartWidth = 0.25f;
        trail.EndWidth = 0f;
        trail.StartColor = new Color(120, 220, 255);
        trail.EndColor = new Color(40, 80, 255, 0);
        comet.AddComponent<GalleryOrbit>().Centre = centre;
    }
}
