/*
 * Turns two tables of named recipes into audio clips and hands them to the resource system. A
 * recipe is a function returning raw samples, built from the ClipSynth primitives and from the
 * small helpers below the tables, which many entries share. Synthesise runs the recipes and pairs
 * each resulting clip with its resource path, touching no shared state. Register then stores that
 * finished list in Resources and adds the sound player's templates, so it must come second and
 * only once the host exists. RegisterAll does both in one call; a caller can also synthesise early
 * and register later.
 */
using Engine;
using Engine.Audio;
using static Engine.Audio.ClipSynth;

namespace Vortane.QX;

/// <summary>
/// The game's sounds, synthesised at start-up and registered as resources: effects under
/// "effect/{name}", music loops under "bgm/{name}", with the sound player's templates. Each name has a
/// recipe by the kind of sound it is.
/// </summary>
public static class SoundBank
{
    /// <summary>
    /// Values are functions, so building this table makes no sound: a recipe runs when Synthesise
    /// reaches its entry, once per name. Names that share a recipe, such as "bomb_m" and "boom",
    /// therefore each get their own samples and path. Keys are matched by exact case, and a key
    /// written twice would silently keep the later recipe, since the indexer form overwrites
    /// instead of throwing. In "wormhole_countdown" the 0 Hz notes are gaps: 0.15 s of beep plus
    /// 0.85 s of gap puts the beeps at 0, 1 and 2 seconds.
    /// </summary>
    private static readonly Dictionary<string, Func<float[]>> effects = new(StringComparer.Ordinal)
    {
        ["btn_main"] = Button,
        ["btn_fail"] = () => Concat(Tone(Waveform.Square, 0.07f, 300, 260, 0.25f), Tone(Waveform.Square, 0.12f, 220, 180, 0.25f)),
        ["buy"] = () => Melody(Waveform.Triangle, [(784, 0.07f), (1175, 0.16f)], 0.25f, 2f),
        ["open_popup"] = () => Tone(Waveform.Triangle, 0.12f, 520, 880, 0.2f, 2f),
        ["equip"] = () => Mix(Tone(Waveform.Square, 0.08f, 520, 780, 0.25f), Tone(Waveform.Noise, 0.05f, 1, 1, 0.1f, 8f)),
        ["equip_parts"] = () => Concat(Tone(Waveform.Square, 0.05f, 300, 420, 0.25f), Tone(Waveform.Noise, 0.06f, 1, 1, 0.15f, 10f)),
        ["weapon_popup"] = () => Tone(Waveform.Saw, 0.22f, 180, 640, 0.2f, 2f),
        ["hit_basic"] = () => Hit(1f),
        ["hit_heavy"] = () => Hit(0.6f),
        ["throw_arrow_heavy"] = () => Tone(Waveform.Noise, 0.25f, 1, 1, 0.3f, 3f),
        ["shotgun_ready"] = () => Concat(Tone(Waveform.Square, 0.05f, 300, 200, 0.3f), Tone(Waveform.Noise, 0.08f, 1, 1, 0.3f, 6f)),
        ["bomb_m"] = Bomb,
        ["result_bomb"] = Bomb,
        ["gacha_ball_bomb"] = Bomb,
        ["megapunce_attack"] = () => Mix(Hit(0.5f), Tone(Waveform.Saw, 0.3f, 160, 60, 0.3f)),
        ["big_skill"] = () => Mix(Bomb(), Tone(Waveform.Saw, 0.6f, 90, 400, 0.2f, 2f)),
        ["skill_ready_spark"] = Sparkle,
        ["spark_merge"] = Sparkle,
        ["mechanic_effect"] = Sparkle,
        ["upgrade"] = Sparkle,
        ["robot_cyborg_male_1"] = () => Mix(Tone(Waveform.Saw, 0.3f, 140, 90, 0.2f, 2f), Tone(Waveform.Noise, 0.1f, 1, 1, 0.1f, 6f)),
        ["robot_ready"] = () => Concat(Tone(Waveform.Square, 0.06f, 440, 660, 0.2f), Tone(Waveform.Square, 0.1f, 660, 880, 0.2f)),
        ["dosont_hmm"] = () => Tone(Waveform.Triangle, 0.35f, 220, 180, 0.25f, 1.5f),
        ["chain"] = () => Concat(Tone(Waveform.Square, 0.04f, 1200, 900, 0.2f), Tone(Waveform.Square, 0.04f, 1100, 800, 0.2f), Tone(Waveform.Square, 0.05f, 1000, 700, 0.2f)),
        ["get_raretem"] = Drop,
        ["get_sp"] = Drop,
        ["boy_yes"] = () => Tone(Waveform.Saw, 0.25f, 300, 520, 0.25f, 2f),
        ["samaran_thanks"] = () => Concat(Tone(Waveform.Triangle, 0.16f, 392, 523, 0.22f, 2f), Tone(Waveform.Triangle, 0.3f, 659, 587, 0.22f, 1.5f)),
        ["cynic_voice_welcome"] = () => Concat(Tone(Waveform.Saw, 0.18f, 220, 330, 0.2f, 2f), Tone(Waveform.Saw, 0.22f, 330, 260, 0.2f, 2f)),
        ["cynic_voice_allday"] = () => Tone(Waveform.Saw, 0.4f, 260, 200, 0.2f, 1.5f),
        ["cynic_voice_rock"] = () => Tone(Waveform.Saw, 0.3f, 180, 360, 0.25f, 2f),
        ["boss_warning"] = () => Melody(Waveform.Square, [(440, 0.2f), (330, 0.2f), (440, 0.2f), (330, 0.2f)], 0.25f, 1f),
        ["wormhole_countdown"] = () => Melody(Waveform.Sine, [(660, 0.15f), (0, 0.85f), (660, 0.15f), (0, 0.85f), (990, 0.4f)], 0.3f, 2f),
        ["boss_failed"] = () => Melody(Waveform.Triangle, [(392, 0.25f), (330, 0.25f), (262, 0.6f)], 0.3f, 1.5f),
        ["boss_clear"] = () => Melody(Waveform.Square, [(523, 0.12f), (659, 0.12f), (784, 0.12f), (1047, 0.4f)], 0.25f, 2f),
        ["result_win"] = () => Melody(Waveform.Triangle, [(392, 0.15f), (523, 0.15f), (659, 0.15f), (784, 0.45f)], 0.3f, 2f),
        ["result_lose"] = () => Melody(Waveform.Triangle, [(330, 0.3f), (294, 0.3f), (247, 0.6f)], 0.3f, 1.5f),
        ["logo"] = () => Melody(Waveform.Triangle, [(523, 0.12f), (784, 0.12f), (1047, 0.5f)], 0.3f, 2f),
        ["mechanic_title"] = () => Melody(Waveform.Square, [(392, 0.1f), (523, 0.1f), (659, 0.25f)], 0.2f, 2f),
        ["tutle_mythic_mecha"] = () => Melody(Waveform.Triangle, [(330, 0.12f), (494, 0.12f), (659, 0.12f), (988, 0.35f)], 0.2f, 2f),
        ["skill_machine_effect"] = () => Mix(Tone(Waveform.Saw, 0.5f, 110, 440, 0.2f, 2f), Tone(Waveform.Noise, 0.3f, 1, 1, 0.08f, 4f)),
        ["making_start"] = () => Melody(Waveform.Square, [(330, 0.06f), (440, 0.06f), (554, 0.12f)], 0.2f, 2f),
        ["gacha_start"] = () => Melody(Waveform.Square, [(262, 0.08f), (330, 0.08f), (392, 0.08f), (523, 0.2f)], 0.2f, 2f),
        ["making_result"] = LevelUp,
        ["classup"] = LevelUp,
        ["result_gacha"] = LevelUp,
        ["get_grade_4"] = LevelUp,
        ["get_grade_5"] = () => Concat(LevelUp(), Melody(Waveform.Triangle, [(1047, 0.12f), (1319, 0.3f)], 0.25f, 2f)),
        ["get_mythic"] = () => Concat(LevelUp(), Melody(Waveform.Triangle, [(1319, 0.12f), (1568, 0.12f), (2093, 0.4f)], 0.25f, 2f)),
        ["sfx_alarm"] = () => Melody(Waveform.Square, [(880, 0.15f), (660, 0.15f), (880, 0.15f), (660, 0.15f)], 0.2f, 1f),
        ["sfx_warp"] = () => Tone(Waveform.Saw, 0.7f, 120, 900, 0.2f, 1.5f),
        ["camp_fire_loop"] = () => Tone(Waveform.Noise, 2f, 1, 1, 0.08f, 0f),
        ["upgrade_2"] = () => Tone(Waveform.Triangle, 0.2f, 440, 400, 0.2f, 3f),
        ["fail_down"] = () => Concat(Tone(Waveform.Saw, 0.12f, 420, 300, 0.22f, 2f), Tone(Waveform.Saw, 0.22f, 300, 150, 0.22f, 2f)),
        ["auto_reinforce"] = () => Melody(Waveform.Square, [(660, 0.05f), (880, 0.05f), (660, 0.05f), (880, 0.12f)], 0.18f, 3f),
        // The weapons' hits and skills, named by the skill rows.
        ["sword_hit"] = () => Mix(Hit(1.1f), Tone(Waveform.Square, 0.05f, 1800, 1200, 0.12f, 8f)),
        ["dagger_hit"] = () => Mix(Hit(1.4f), Tone(Waveform.Square, 0.04f, 2200, 1600, 0.1f, 8f)),
        ["blunt_hit"] = () => Hit(0.7f),
        ["arrow_hit"] = () => Concat(Tone(Waveform.Noise, 0.03f, 1, 1, 0.2f, 4f), Hit(1.2f)),
        ["gun_hit"] = () => Mix(Tone(Waveform.Noise, 0.08f, 1, 1, 0.45f, 10f), Tone(Waveform.Square, 0.06f, 400, 120, 0.2f, 6f)),
        ["enemy_hit"] = () => Mix(Hit(0.9f), Tone(Waveform.Saw, 0.12f, 160, 90, 0.15f, 5f)),
        ["sword_skill"] = () => WeaponSkill(Waveform.Square, 900, Hit(1.1f)),
        ["dagger_skill"] = () => WeaponSkill(Waveform.Square, 1300, Hit(1.4f)),
        ["blunt_skill"] = () => WeaponSkill(Waveform.Saw, 300, Bomb()),
        ["arrow_skill"] = () => WeaponSkill(Waveform.Triangle, 1100, Hit(1.2f)),
        ["gun_skill"] = () => WeaponSkill(Waveform.Square, 500, Tone(Waveform.Noise, 0.2f, 1, 1, 0.45f, 6f)),
        ["enemy_skill"] = () => WeaponSkill(Waveform.Saw, 220, Hit(0.8f)),
        ["critical"] = () => Mix(Hit(0.8f), Tone(Waveform.Square, 0.12f, 1600, 2400, 0.15f, 4f)),
        ["miss"] = () => Tone(Waveform.Noise, 0.15f, 1, 1, 0.15f, 3f),
        ["gun_plasma"] = () => Mix(Tone(Waveform.Saw, 0.25f, 1400, 200, 0.2f, 4f), Tone(Waveform.Noise, 0.15f, 1, 1, 0.2f, 6f)),
        ["heal"] = () => Melody(Waveform.Triangle, [(660, 0.06f), (880, 0.06f), (1320, 0.18f)], 0.22f, 3f),
        ["robot_buff"] = () => Mix(Tone(Waveform.Saw, 0.4f, 220, 880, 0.15f, 2f), Melody(Waveform.Square, [(440, 0.1f), (660, 0.1f), (880, 0.2f)], 0.15f, 3f)),
        ["walk"] = () => Tone(Waveform.Noise, 0.05f, 1, 1, 0.12f, 9f),
        ["get_droptem"] = () => Melody(Waveform.Square, [(1319, 0.04f), (1760, 0.08f)], 0.15f, 4f),
        ["boom"] = Bomb,
        // Buttons and the screens' openings.
        ["btn_menu"] = () => Tone(Waveform.Square, 0.05f, 660, 520, 0.22f, 5f),
        ["btn_challenge"] = () => Concat(Button(), Tone(Waveform.Square, 0.08f, 990, 1320, 0.2f, 4f)),
        ["btn_mechanic"] = () => Mix(Button(), Tone(Waveform.Noise, 0.04f, 1, 1, 0.12f, 10f)),
        ["btn_reward"] = () => Concat(Button(), Drop()),
        ["cash_sound"] = () => Melody(Waveform.Square, [(1568, 0.04f), (2093, 0.04f), (1568, 0.04f), (2637, 0.12f)], 0.16f, 4f),
        ["pop_up"] = () => Opening(600, 1000),
        ["popup_message"] = () => Opening(700, 1050),
        ["popup_relic"] = () => Mix(Opening(500, 900), Sparkle()),
        ["offline_popup"] = () => Concat(Opening(440, 660), Drop()),
        ["dungeon_popup"] = () => Mix(Opening(300, 520), Tone(Waveform.Saw, 0.3f, 110, 80, 0.15f, 2f)),
        ["open_character"] = () => Concat(Opening(520, 780), Tone(Waveform.Square, 0.08f, 780, 1040, 0.18f, 3f)),
        ["skill_room"] = () => Title([(440, 0.1f), (587, 0.1f), (880, 0.25f)]),
        ["space_title"] = () => Title([(330, 0.12f), (494, 0.12f), (740, 0.3f)]),
        ["mechanic_room_title"] = () => Title([(392, 0.1f), (494, 0.1f), (587, 0.25f)]),
        ["laboratory"] = () => Title([(523, 0.08f), (698, 0.08f), (880, 0.08f), (1047, 0.2f)]),
        ["world_map"] = () => Tone(Waveform.Triangle, 0.4f, 200, 600, 0.2f, 2f),
        ["space_move"] = () => Tone(Waveform.Saw, 0.5f, 150, 700, 0.15f, 1.5f),
        ["levelup"] = LevelUp,
        ["levelup_s"] = () => Melody(Waveform.Square, [(659, 0.06f), (880, 0.06f), (1319, 0.2f)], 0.2f, 2f),
        ["result_reward"] = () => Melody(Waveform.Triangle, [(784, 0.08f), (988, 0.08f), (1319, 0.25f)], 0.25f, 2f),
        ["offline_reward"] = () => Concat(Drop(), LevelUp()),
        ["ball_appear"] = () => Tone(Waveform.Sine, 0.15f, 300, 900, 0.3f, 3f),
        ["ball_fusion"] = () => Concat(Tone(Waveform.Saw, 0.3f, 200, 800, 0.15f, 1.5f), Sparkle()),
        // The characters' voices.
        ["boy_wow"] = () => Concat(Voice(240, 420, 0.15f), Voice(420, 300, 0.3f)),
        ["robot_voice_mm"] = () => Concat(Voice(180, 170, 0.18f), Voice(200, 150, 0.25f)),
        ["robot_voice_reload"] = () => Concat(Voice(160, 240, 0.15f), Tone(Waveform.Noise, 0.06f, 1, 1, 0.2f, 8f), Voice(240, 200, 0.2f)),
        ["dosont_welcome"] = () => Concat(Voice(220, 300, 0.16f), Voice(300, 250, 0.28f)),
    };

    /// <summary>
    /// Each entry gives the lead notes in Hz and the seconds per note; Loop derives the bass from
    /// them. Keep the note count a multiple of four, as all entries here do with 8 or 16, because
    /// Loop takes one bass note from each group of four. The length is count times beat:
    /// "bgm_title" lasts 8 × 0.25 = 2 s and "bgm_battle" 16 × 0.15 = 2.4 s. The path adds "bgm/" to
    /// the whole key, so "bgm_title" ends up under "bgm/bgm_title" and "synopsis_short" under
    /// "bgm/synopsis_short".
    /// </summary>
    private static readonly Dictionary<string, Func<float[]>> music = new(StringComparer.Ordinal)
    {
        ["bgm_title"] = () => Loop([262, 330, 392, 330, 294, 349, 440, 349], 0.25f),
        ["bgm_battle"] = () => Loop([220, 262, 330, 262, 196, 247, 294, 247, 220, 262, 330, 392, 349, 294, 247, 196], 0.15f),
        ["bgm_camp"] = () => Loop([196, 247, 294, 247, 175, 220, 262, 220], 0.35f),
        ["bgm_gacha_shop"] = () => Loop([330, 392, 494, 392, 349, 440, 523, 440], 0.2f),
        ["bgm_story"] = () => Loop([220, 262, 330, 294, 196, 247, 294, 262], 0.4f),
        ["synopsis_short"] = () => Loop([294, 349, 440, 349, 262, 330, 392, 330], 0.3f),
        // The stages' own music, named by their rows.
        ["bgm_war_1"] = () => Loop([220, 277, 330, 277, 196, 247, 294, 247], 0.18f),
        ["bgm_war_2"] = () => Loop([247, 294, 370, 294, 220, 277, 330, 277], 0.18f),
        ["bgm_war_3"] = () => Loop([196, 233, 294, 233, 175, 220, 262, 220], 0.17f),
        ["bgm_war_4"] = () => Loop([262, 311, 392, 311, 233, 294, 349, 294], 0.16f),
        ["bgm_boss"] = () => Loop([147, 175, 220, 208, 147, 175, 208, 196], 0.14f),
        ["bgm_tower"] = () => Loop([294, 370, 440, 370, 262, 330, 392, 330], 0.2f),
        ["bgm_dungeon"] = () => Loop([165, 196, 247, 196, 147, 175, 220, 175], 0.24f),
        ["bgm_wormhole"] = () => Loop([330, 415, 494, 415, 311, 392, 466, 392], 0.19f),
    };

    /// <summary>
    /// These are the bare table keys, without the "effect/" prefix that the registered path
    /// carries. Reading them runs no recipe, so the names are available before anything is
    /// synthesised or registered.
    /// </summary>
    public static IEnumerable<string> EffectNames => effects.Keys;

    /// <summary>
    /// As with the effect names, the "bgm/" prefix is left out; a key's own "bgm_" is part of the
    /// name and stays.
    /// </summary>
    public static IEnumerable<string> MusicNames => music.Keys;

    /// <summary>One synthesised sound and the resource path it is registered under.</summary>
    public sealed record Sound(string Path, AudioClip Clip);

    /// <summary>Synthesises every sound and registers it; call after the host is made (it resets resources).</summary>
    public static void RegisterAll() => Register(Synthesise());

    /// <summary>Synthesises every sound without registering it: pure work, safe on any thread.</summary>
    public static IReadOnlyList<Sound> Synthesise() =>
    [
        .. effects.Select(e => new Sound("effect/" + e.Key, Clip(e.Key, e.Value()))),
        .. music.Select(m => new Sound("bgm/" + m.Key, Clip(m.Key, m.Value()))),
    ];

    /// <summary>Registers sounds made by <see cref="Synthesise"/>, with the sound player's templates.</summary>
    public static void Register(IReadOnlyList<Sound> sounds)
    {
        // The list is already complete here: Synthesise builds all of it before returning, so in
        // RegisterAll a recipe that throws leaves nothing registered. Unlike the synthesis, this
        // loop writes to the shared resource registry, so the any-thread promise made for
        // Synthesise does not extend to it.
        foreach (var sound in sounds)
            Resources.RegisterAsset(sound.Path, sound.Clip);
        // The clips alone are not enough to hear an effect: SoundManager instantiates its voices
        // from a resource too, and its PlaySound returns null when it can get no voice. This runs
        // even when the list of sounds is empty.
        SoundManager.RegisterResources();
    }

    /// <summary>
    /// Both the whole of "btn_main" and the opening click or layer of "btn_challenge",
    /// "btn_mechanic" and "btn_reward", so a change here is heard in all four. It falls from 880 to
    /// 660 Hz in 0.06 s; "btn_challenge" appends 0.08 s, giving 0.14 s.
    /// </summary>
    private static float[] Button() => Tone(Waveform.Square, 0.06f, 880, 660, 0.25f, 5f);

    /// <summary>
    /// A noise burst of fixed length over a falling sine whose frequency and length both depend on
    /// the pitch: a lower pitch gives a deeper and longer thud. Pitch 1 gives 0.18 s from 180 to 60
    /// Hz; pitch 0.5 gives 0.18 × 1.5 = 0.27 s from 90 to 30 Hz. The pitch must stay above 0 and
    /// below 2, where the sine's length would reach zero; the recipes use 0.5 to 1.4.
    /// </summary>
    private static float[] Hit(float pitch) =>
        Mix(Tone(Waveform.Noise, 0.12f, 1, 1, 0.35f, 7f), Tone(Waveform.Sine, 0.18f * (2f - pitch), 180 * pitch, 60 * pitch, 0.6f, 5f));

    /// <summary>
    /// The noise runs 0.1 s longer than the falling sine, so the tail is noise alone. Besides the
    /// entries that use it directly, it is a layer of "big_skill" and the blow of "blunt_skill",
    /// where it follows a 0.18 s swing for 0.78 s in all.
    /// </summary>
    private static float[] Bomb() => Mix(Tone(Waveform.Noise, 0.6f, 1, 1, 0.45f, 4f), Tone(Waveform.Sine, 0.5f, 110, 35, 0.6f, 3f));

    /// <summary>
    /// Three rising notes, 0.05 + 0.05 + 0.12 = 0.22 s. In "popup_relic" it is layered over a 0.12
    /// s opening and so outlasts it, while in "ball_fusion" it starts only after the 0.3 s glide.
    /// </summary>
    private static float[] Sparkle() => Melody(Waveform.Triangle, [(1568, 0.05f), (2093, 0.05f), (2637, 0.12f)], 0.2f, 4f);

    /// <summary>
    /// Two rising notes lasting 0.25 s. Composite recipes depend on its length as well:
    /// "btn_reward" plays it after the 0.06 s click, and "offline_reward" delays its level-up notes
    /// by these 0.25 s.
    /// </summary>
    private static float[] Drop() => Melody(Waveform.Square, [(988, 0.07f), (1319, 0.18f)], 0.2f, 3f);

    /// <summary>
    /// A rising major chord that ends an octave above its first note, 3 × 0.08 + 0.3 = 0.54 s.
    /// "get_grade_5" and "get_mythic" append higher notes to it, making 0.96 s and 1.18 s, so
    /// changing its last note or length also changes how those continue.
    /// </summary>
    private static float[] LevelUp() => Melody(Waveform.Square, [(523, 0.08f), (659, 0.08f), (784, 0.08f), (1047, 0.3f)], 0.22f, 2f);

    /// <summary>A swing that rises to the weapon's pitch, then the blow lands.</summary>
    private static float[] WeaponSkill(Waveform shape, float pitch, float[] blow) =>
        Concat(Mix(Tone(shape, 0.18f, pitch / 3f, pitch, 0.15f, 1.5f), Tone(Waveform.Noise, 0.18f, 1, 1, 0.12f, 2f)), blow);

    /// <summary>A popup opening: a soft glide up.</summary>
    private static float[] Opening(float fromHz, float toHz) => Tone(Waveform.Triangle, 0.12f, fromHz, toHz, 0.22f, 2f);

    /// <summary>A screen's title sting.</summary>
    private static float[] Title(IEnumerable<(float Hz, float Seconds)> notes) => Melody(Waveform.Square, notes, 0.2f, 2f);

    /// <summary>A voice-like syllable: a saw with a rounded triangle under it, gliding between pitches.</summary>
    private static float[] Voice(float fromHz, float toHz, float seconds) =>
        Mix(Tone(Waveform.Saw, seconds, fromHz, toHz, 0.16f, 1.5f), Tone(Waveform.Triangle, seconds, fromHz * 2f, toHz * 2f, 0.12f, 1.5f));

    /// <summary>
    /// Builds a two-part loop from a single line of notes, so bass and lead cannot drift apart in
    /// harmony or tempo. Both parts must come out equally long, which holds only when the note
    /// count is a multiple of four: six notes would give a lead of 6 beats against a bass of 8.
    /// </summary>
    private static float[] Loop(float[] notes, float beat)
    {
        // Takes the first note of each group of four, halves its frequency to drop it an octave
        // and holds it for four beats. For "bgm_title" that is 262 and 294 Hz, played as 131 and
        // 147 Hz for 1 s each.
        var bass = Melody(Waveform.Triangle, notes.Where((_, i) => i % 4 == 0).Select(n => (n / 2f, beat * 4f)), 0.25f, 1f);
        // The lead plays all the notes as given, one beat each, so four of them pass over each
        // bass note.
        var lead = Melody(Waveform.Square, notes.Select(n => (n, beat)), 0.1f, 3f);
        // The parts are layered, not joined: the loop lasts as long as one part, not the sum of
        // both.
        return Mix(bass, lead);
    }
}
