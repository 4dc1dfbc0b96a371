/*
 * Builds a scene that shows the model library at work, laid out in rows by fixed world
 * coordinates. Build makes the camera, one shared hit sound and one label renderer first, because
 * Place hands the last two to every model it creates. Place instantiates a model, dresses it,
 * attaches a GalleryPlayer and registers that player for labelling. Models not named in the robot
 * and enemy rows are gathered from the library into a bottom row, and an equipment row, a particle
 * fountain and an orbiting trail complete the scene.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Effects;
using Engine.Skeletal;

namespace Desktop.Scenes;

/// <summary>Every model playing its animations in turn with their names (robots in each grade skin, enemies in chapter themes), a row of robots trying equipment, a few particle effects and a trail.</summary>
public sealed class ModelsGalleryScene : ISceneSetup
{
    public const string SceneName = "models";

    /// <summary>
    /// The robot row asks for skins k1 up to this number, so each must exist on the frame it falls
    /// to.
    /// </summary>
    private const int RobotSkins = 9;
    private const float EquipmentRowY = 3.35f;

    public string Name => SceneName;

    public void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        var lens = camera.AddComponent<Camera>();
        lens.OrthographicSize = 4.6f;
        lens.Background = new Color(32, 38, 56);

        var hitSound = new SceneObject("Hit sound").AddComponent<AudioSource>();
        hitSound.Clip = Resources.Load<AudioClip>("effect/hit_heavy");
        var labels = new SceneObject("Labels").AddComponent<GalleryLabels>();
        labels.SortingOrder = 100;

        // The robot skins across the frames, the enemy bodies and bosses in chapter themes, then the rest.
        string[] frames = ["sword", "bow", "rifle", "blunt", "dagger"];
        // Nine skins over five frames: k1 is a sword at x -6, k5 a dagger at x 0, k6 a sword again
        // and k9 a blunt at x 6.
        for (var k = 1; k <= RobotSkins; k++)
            Place("robot_" + frames[(k - 1) % frames.Length], "k" + k, new Vector3(-6f + ((k - 1) * 1.5f), 1.25f, 0), 0.9f, hitSound, labels);
        string[] bodies = ["blob", "brute", "crawler", "drone"];
        string[] themes = ["dune", "frost", "magma", "neon", "sky", "core", "moon", "tide"];
        // Enemies take the first four themes and bosses the last four, so two themes are needed
        // per body: the blob enemy wears dune and the blob boss sky.
        for (var i = 0; i < bodies.Length; i++)
        {
            Place("enemy_" + bodies[i], themes[i], new Vector3(-6.4f + (i * 1.5f), -1.5f, 0), 0.9f, hitSound, labels);
            Place("boss_" + bodies[i], themes[i + bodies.Length], new Vector3(0.4f + (i * 1.7f), -1.5f, 0), 0.6f, hitSound, labels);
        }
        // Holds the names placed above, so a model added to the library turns up in the bottom row
        // without a change here.
        var shown = new HashSet<string>(frames.Select(f => "robot_" + f).Concat(bodies.SelectMany(b => new[] { "enemy_" + b, "boss_" + b })));
        var others = ModelLibrary.Models.Where(m => !shown.Contains(m.Name)).ToList();
        for (var i = 0; i < others.Count; i++)
            Place(others[i].Name, null, new Vector3(-6f + (i * 1.6f), -3.7f, 0), 0.6f, hitSound, labels);

        // These units go to Captioned rather than through Place, so their text is fixed and no
        // GalleryPlayer is attached here to change their animation.
        foreach (var (unit, caption) in GalleryEquipment.Build(EquipmentRowY, -0.4f, 1.6f, 0.55f))
            labels.Captioned.Add((unit, caption));

        AddFountain(new Vector3(4.2f, -3.7f, 0));
        AddTrail(new Vector3(6f, -3.2f, 0));
    }

    /// <summary>
    /// The model must be in the library and, when a skin is given, carry a SkeletonAnimation; a
    /// null skin leaves the model's own.
    /// </summary>
    private static void Place(string model, string? skin, Vector3 position, float scale, AudioSource hitSound, GalleryLabels labels)
    {
        var root = Resources.Instantiate(ModelLibrary.PathOf(ModelLibrary.Find(model)!))!;
        root.Transform.LocalPosition = position;
        root.Transform.LocalScale = new Vector3(scale, scale, 1);
        // Set before the player is added, so a skin that the player picks to match an animation
        // comes later and wins.
        if (skin is not null)
            root.GetComponent<SkeletonAnimation>()!.Skeleton.SetSkin(skin);
        var player = root.AddComponent<GalleryPlayer>();
        player.HitSound = hitSound;
        labels.Players.Add(player);
    }

    private static void AddFountain(Vector3 position)
    {
        var sparks = new SceneObject("Sparks").AddComponent<ParticleSystem>();
        sparks.Transform.LocalPosition = position;
        // Unlike the players' hit bursts, this one runs without end at 40 particles a second, each
        // shrinking to a fifth of its size as it fades.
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
        // The orbit rewrites the local position from its own Centre on every update, so setting
        // the transform alone would not keep the comet here.
        comet.AddComponent<GalleryOrbit>().Centre = centre;
    }
}
