/*
 * Registers a builder for each battle effect, so that effects are assembled in code. RegisterAll
 * stores two painted sprites and puts the templates under BattleResources.EffectPrefix. When
 * EffectObjectPool needs a new copy, EffectObject.CreateEffectObject instantiates the template of
 * that type and looks for an EffectObject on its root, which is why the builders put that
 * component there. Two tables drive the bursts and pieces, while the damage number, message and
 * fading burst have builders of their own. The sorting orders have to stay in step across
 * builders: pieces 40, bursts 50, message box 59, text 60.
 */
using System.Numerics;
using Engine;
using Engine.Art;
using Engine.Effects;

namespace Vortane.QX;

/// <summary>
/// The battle's effect templates, painted procedurally: hit sparks and bursts as particle effects, the
/// dropped pieces of the loot, the rising damage number and message, and a burst that sounds as it fades.
/// </summary>
public static class BattleEffectTemplates
{
    /// <summary>
    /// Effect types, not full paths: RegisterAll puts the prefix in front, and callers of the pool
    /// pass the bare name.
    /// </summary>
    public const string DamageText = "damage_text";
    public const string MessageText = "message_text";
    public const string FadingBoom = "boom_fade";
    /// <summary>
    /// Asset keys used as they stand, without the effect prefix; registration and Resources.Load
    /// must use the same one.
    /// </summary>
    public const string CriticalIcon = "effect_icon/critical";
    public const string MessageBox = "effect_icon/message_box";

    /// <summary>What the fading burst plays when its sparks die away.</summary>
    public const string FadingBoomSound = "bomb_m";

    /// <summary>Burst effects by name: colour, particle count, speed, size.</summary>
    private static readonly Dictionary<string, (Color colour, int count, float speed, float size)> Bursts = new()
    {
        ["hit_slash"] = (new Color(255, 240, 200), 10, 2.2f, 0.07f),
        ["hit_slash_big"] = (new Color(255, 230, 160), 18, 2.8f, 0.09f),
        ["hit_arrow"] = (new Color(240, 220, 170), 8, 1.8f, 0.06f),
        ["hit_arrow_big"] = (new Color(255, 210, 140), 14, 2.4f, 0.08f),
        ["hit_bullet"] = (new Color(255, 200, 80), 10, 2.4f, 0.06f),
        ["hit_smash"] = (new Color(220, 200, 180), 14, 2.0f, 0.09f),
        ["hit_quake"] = (new Color(190, 160, 120), 20, 2.6f, 0.1f),
        ["hit_fire"] = (new Color(255, 120, 40), 16, 2.0f, 0.09f),
        ["hit_poison"] = (new Color(110, 230, 80), 14, 1.6f, 0.08f),
        ["critical"] = (new Color(255, 60, 60), 22, 3.2f, 0.1f),
        ["miss"] = (new Color(180, 190, 210), 6, 1.2f, 0.05f),
        ["particle_heal_s"] = (new Color(80, 255, 170), 12, 1.2f, 0.07f),
        ["particle_drain"] = (new Color(120, 255, 200), 10, 1.0f, 0.06f),
        ["buff_up"] = (new Color(120, 200, 255), 12, 1.4f, 0.07f),
        ["debuff_down"] = (new Color(200, 120, 255), 12, 1.4f, 0.07f),
        ["tombstone_enemy"] = (new Color(150, 150, 160), 24, 1.6f, 0.12f),
        ["tombstone"] = (new Color(150, 150, 160), 24, 1.6f, 0.12f),
        ["object_boom"] = (new Color(255, 180, 60), 16, 2.6f, 0.09f),
        ["get_sp"] = (new Color(160, 120, 255), 10, 1.4f, 0.06f),
        ["levelup_s"] = (new Color(255, 230, 110), 14, 1.6f, 0.07f),
    };

    /// <summary>Dropped pieces by name: their colour.</summary>
    private static readonly Dictionary<string, Color> Pieces = new()
    {
        ["droptem_gold"] = new Color(255, 205, 60),
        ["droptem_dia"] = new Color(90, 200, 255),
        ["droptem_light"] = new Color(255, 110, 120),
        ["droptem_skill"] = new Color(170, 120, 255),
        ["droptem_relic"] = new Color(240, 160, 60),
        ["droptem_relic_none"] = new Color(160, 160, 170),
        ["droptem_item"] = new Color(120, 230, 200),
    };

    /// <summary>
    /// Has to run before effects are requested: CreateEffectObject returns null and logs a warning
    /// for a type whose template is not registered yet.
    /// </summary>
    public static void RegisterAll()
    {
        // The loop variables are new on each pass, so each stored builder keeps its own name and
        // look however late it runs.
        foreach (var (name, look) in Bursts)
            Resources.RegisterTemplate(BattleResources.EffectPrefix + name, () => BuildBurst(name, look));
        foreach (var (name, colour) in Pieces)
            Resources.RegisterTemplate(BattleResources.EffectPrefix + name, () => BuildPiece<PopEffect>(name, colour));
        // Parts stand outside the table because they need DropEffect, with its own hop, sound and
        // ending, where the other pieces get PopEffect.
        Resources.RegisterTemplate(BattleResources.EffectPrefix + "droptem_parts", () => BuildPiece<DropEffect>("droptem_parts", new Color(230, 230, 240)));
        // Both sprites are registered ahead of the text templates, whose builders load them by
        // key.
        var icon = new SpriteDefinition("critical", SpriteShape.Star, 48, 48, new Color(255, 210, 70)) { Outline = new Color(90, 40, 10), OutlineWidth = 3 };
        Resources.RegisterAsset(CriticalIcon, new Sprite(Graphics.CreateTexture(CriticalIcon, 48, 48, SpritePainter.Paint(icon)), 96));
        var box = new SpriteDefinition("message_box", SpriteShape.RoundedRect, 180, 100, new Color(20, 28, 44, 170)) { Outline = new Color(120, 170, 230), OutlineWidth = 2 };
        Resources.RegisterAsset(MessageBox, new Sprite(Graphics.CreateTexture(MessageBox, 180, 100, SpritePainter.Paint(box)), 160));
        Resources.RegisterTemplate(BattleResources.EffectPrefix + DamageText, BuildDamageText);
        Resources.RegisterTemplate(BattleResources.EffectPrefix + MessageText, BuildMessageText);
        Resources.RegisterTemplate(BattleResources.EffectPrefix + FadingBoom, BuildFadingBoom);
    }

    /// <summary>A pop to 1.3 times, settling at 1; a quick rise that slows; opaque for the first half, then fading.</summary>
    private static void RiseCurves(RisingTextEffect effect)
    {
        effect.scaleCurve = new AnimationCurve(new Vector2(0, 0.6f), new Vector2(0.15f, 1.3f), new Vector2(0.3f, 1f), new Vector2(1, 1f));
        // 70% of the rise is done in the first 30% of the time, about 2.3 per unit of time on
        // average against 0.43 afterwards.
        effect.posionCurve = new AnimationCurve(new Vector2(0, 0), new Vector2(0.3f, 0.7f), new Vector2(1, 1));
        effect.alphaCurve = new AnimationCurve(new Vector2(0, 1), new Vector2(0.5f, 1), new Vector2(1, 0));
    }

    /// <summary>
    /// Puts the text on a child object, so it can be moved and scaled apart from the effect's root.
    /// Order 60 keeps it over the message box at 59 and the bursts at 50.
    /// </summary>
    private static TextMesh Text(SceneObject parent, float size, Color colour)
    {
        var text = new SceneObject("Text", parent.Transform).AddComponent<TextMesh>();
        text.CharacterSize = size;
        text.Color = colour;
        text.SortingOrder = 60;
        return text;
    }

    private static SceneObject BuildDamageText()
    {
        // Drawn at 0.6 of its own units, so the icon's gap and the rise stay close to the number.
        var root = new SceneObject(DamageText);
        // CreateEffectObject records this as defaultScale, and the pool restores it only when the
        // effect is shown at a world position without a parent; its other ways of showing set the
        // scale to 1. At 0.6 the icon gap of 0.66 comes to about 0.4 world units.
        root.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
        var effect = root.AddComponent<DamageEffect>();
        effect.damageText = Text(root, 0.54f, new Color(255, 236, 120));
        // The icon rides on the number, so it rises and scales with it.
        var icon = new SceneObject("FrontImg", effect.damageText.Transform).AddComponent<SpriteRenderer>();
        // StartDamageEffect places the icon afresh for each number, as the gap depends on the
        // text's width, so no position is set here.
        icon.Sprite = Resources.Load<Sprite>(CriticalIcon);
        icon.SortingOrder = 60;
        effect.frontImg = icon;
        RiseCurves(effect);
        return root;
    }

    private static SceneObject BuildMessageText()
    {
        var root = new SceneObject(MessageText);
        // The box hangs from the root and not from the text, so unlike the damage icon it does not
        // inherit the text's own movement or scale.
        var box = new SceneObject("MessageBox", root.Transform).AddComponent<SpriteRenderer>();
        box.Sprite = Resources.Load<Sprite>(MessageBox);
        box.SortingOrder = 59;
        box.Transform.LocalPosition = new Vector3(0, 0.2f, 0);
        var effect = root.AddComponent<MessageEffect>();
        effect.messageBox = box;
        effect.text = Text(root, 0.26f, new Color(190, 230, 255));
        RiseCurves(effect);
        return root;
    }

    /// <summary>A slow burst of embers that sounds as it dies away; its trail-free scale settings and sorting are the template's.</summary>
    private static SceneObject BuildFadingBoom()
    {
        // Starts from the common burst and then overrides it: sparks live 0.8 instead of 0.45 and
        // fall with gravity 0.6 instead of 2, which makes it slower and longer. BuildBurst adds
        // the particle system in every case, so the lookup below finds one.
        var root = BuildBurst(FadingBoom, (new Color(255, 150, 60), 26, 1.6f, 0.11f));
        var particles = root.GetComponent<ParticleSystem>()!;
        particles.StartLifetimeMultiplier = 0.8f;
        particles.Gravity = 0.6f;
        root.AddComponent<ParticleBirthSound>().SoundName = FadingBoomSound;
        root.AddComponent<VNParticleScaler>();
        root.AddComponent<SortingLayerExposed>();
        return root;
    }

    /// <summary>
    /// Builds a one-shot puff from a table row; what differs between bursts is colour, count, speed
    /// and size, and the rest is fixed here.
    /// </summary>
    private static SceneObject BuildBurst(string name, (Color colour, int count, float speed, float size) look)
    {
        var root = new SceneObject(name);
        var particles = root.AddComponent<ParticleSystem>();
        // Idle copies are parked but stay active, so playing has to wait until the effect is
        // shown.
        particles.PlayOnAwake = false;
        particles.Loop = false;
        particles.Duration = 0.1f;
        // With no steady emission, the particles come only from the single burst at time 0, so
        // look.count is the exact number asked for.
        particles.EmissionRate = 0;
        particles.Bursts.Add(new ParticleBurst(0, look.count));
        particles.StartSpeed = look.speed;
        particles.StartSize = look.size;
        particles.StartLifetimeMultiplier = 0.45f;
        particles.StartColor = look.colour;
        particles.Gravity = 2;
        // Runs from white to transparent white, so the sparks fade without shifting from their
        // start colour. The size curve below ends at 0.3, taking a 0.1 spark down to 0.03.
        particles.ColorOverLifetime = new ColorGradient((0f, Color.White), (1f, Color.White with { A = 0 }));
        particles.SizeOverLifetime = AnimationCurve.Linear(1f, 0.3f);
        particles.SortingOrder = 50;
        root.AddComponent<ParticleEffect>();
        return root;
    }

    /// <summary>
    /// T decides how the piece behaves, DropMark how it looks. T must be added here:
    /// CreateEffectObject supplies a missing effect component only for skeletons and particle
    /// systems, and would destroy a bare disc and return null.
    /// </summary>
    private static SceneObject BuildPiece<T>(string name, Color colour) where T : EffectObject, new()
    {
        var root = new SceneObject(name);
        var mark = root.AddComponent<DropMark>();
        mark.Fill = colour;
        mark.SortingOrder = 40;
        root.AddComponent<T>();
        return root;
    }
}
