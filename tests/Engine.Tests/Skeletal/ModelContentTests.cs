/*
 * Checks the real model content against the names and proportions that callers rely on. The
 * constructor starts a host and loads ModelLibrary, then the tests look models up by name and
 * inspect their shared SkeletonData, without playing them frame by frame. The last test goes one
 * step further and builds an object from a registered template. A renamed bone, slot, skin, event
 * or animation in the content shows up here as a failed lookup.
 */
using Engine.Skeletal;

namespace Engine.Tests.Skeletal;

/// <summary>The models under content/models: every name the game asks for exists and reads.</summary>
public sealed class ModelContentTests : IDisposable
{
    /// <summary>
    /// Slot names looked up on each tested weapon robot, including those whose weapon would not use
    /// them, so equipment code can address one set of slots.
    /// </summary>
    private static readonly string[] EquipmentSlots = ["bow_up", "bow_low", "bow_up_2", "bow_low_2", "l_weapon", "r_weapon", "l_weapon_2", "r_weapon_2", "back"];
    private readonly HeadlessHost host = new();

    /// <summary>
    /// Loading comes after the host field is initialised, and before a test body calls Find.
    /// </summary>
    public ModelContentTests() => ModelLibrary.Load();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("all")]
    [InlineData("none")]
    [InlineData("sword")]
    [InlineData("bow")]
    [InlineData("rifle")]
    [InlineData("blunt")]
    [InlineData("dagger")]
    public void Each_weapon_robot_has_its_animations_an_attack_event_and_the_equipment_slots(string weapon)
    {
        // The weapon name is both the model suffix and the animation prefix: bow gives robot_bow,
        // bow_idle and bow_attack_01.
        var data = ModelLibrary.Find("robot_" + weapon)!.Data;
        foreach (var kind in new[] { "idle", "hit", "tired", "walk" })
            Assert.NotNull(data.FindAnimation($"{weapon}_{kind}"));
        // Bows and rifles loose a projectile that hits on landing; the others strike.
        var strike = weapon is "bow" or "rifle" ? "shoot" : "hit";
        // Other events may sit in the same attack; it is enough that the expected one is among
        // them.
        Assert.Contains(data.FindAnimation($"{weapon}_attack_01")!.Events!.Events, e => e.Name == strike);
        Assert.All(EquipmentSlots, slot => Assert.NotNull(data.FindSlot(slot)));
        Assert.NotNull(data.FindBone("target_1"));
        Assert.NotNull(data.FindBone("top"));
        // A range leaves room to redraw a robot, but catches one built at a wrong scale.
        Assert.InRange(data.Height, 120f, 220f);
    }

    [Theory]
    [InlineData("enemy_blob")]
    [InlineData("enemy_brute")]
    [InlineData("enemy_crawler")]
    [InlineData("enemy_drone")]
    [InlineData("boss_blob")]
    [InlineData("boss_brute")]
    [InlineData("boss_crawler")]
    [InlineData("boss_drone")]
    public void Each_enemy_has_the_basic_animations_a_struck_attack_and_a_shot_from_its_launch_bone(string name)
    {
        var data = ModelLibrary.Find(name)!.Data;
        foreach (var kind in new[] { "idle", "hit", "tired", "walk" })
            Assert.NotNull(data.FindAnimation("basic_" + kind));
        Assert.Contains(data.FindAnimation("basic_attack_01")!.Events!.Events, e => e.Name == "hit");
        // Stricter than the check above: the second attack must hold exactly one event, so one use
        // looses one shot.
        Assert.Equal(["shoot"], data.FindAnimation("basic_attack_02")!.Events!.Events.Select(e => e.Name));
        Assert.NotNull(data.FindBone("target_1"));
    }

    [Theory]
    [InlineData("enemy_blob", "boss_blob")]
    [InlineData("enemy_brute", "boss_brute")]
    [InlineData("enemy_crawler", "boss_crawler")]
    [InlineData("enemy_drone", "boss_drone")]
    public void A_boss_is_its_body_grown_and_crowned_in_the_same_themes(string enemy, string boss)
    {
        var small = ModelLibrary.Find(enemy)!.Data;
        var big = ModelLibrary.Find(boss)!.Data;
        // An enemy 50 units high needs a boss of 80 to 110.
        Assert.InRange(big.Height / small.Height, 1.6f, 2.2f);
        // Names are compared in order, so a theme added to an enemy must be added to its boss at
        // the same position.
        Assert.Equal(small.Skins.Select(s => s.Name), big.Skins.Select(s => s.Name));
        var crown = big.FindSlot("crown")!;
        Assert.NotNull(big.DefaultSkin.GetAttachment(crown.Index, crown.AttachmentName!));
        // The same slot index and attachment name are looked up in the small model, where nothing
        // may be found, so the crown marks the boss alone.
        Assert.Null(small.DefaultSkin.GetAttachment(crown.Index, crown.AttachmentName!));
    }

    [Theory]
    [InlineData("sword")]
    [InlineData("bow")]
    [InlineData("rifle")]
    [InlineData("blunt")]
    [InlineData("dagger")]
    public void Each_weapon_robot_has_nine_grade_skins_whose_trims_grow_with_the_grade(string weapon)
    {
        var data = ModelLibrary.Find("robot_" + weapon)!.Data;
        var shown = new List<int>();
        for (var k = 1; k <= 9; k++)
        {
            // A fresh skeleton for each skin keeps attachments of the previous grade out of the
            // count.
            var skeleton = new Skeleton(data);
            Assert.True(skeleton.SetSkin("k" + k));
            // Setup attachments are looked up through the chosen skin; a slot for which nothing is
            // found stays null and is not counted as a shown piece.
            skeleton.SetSlotsToSetupPose();
            shown.Add(skeleton.Slots.Count(s => s.Attachment is not null));
        }
        // Two paints of one look for each of grades 1 and 2, then more pieces with each grade.
        Assert.Equal(shown[0], shown[1]);
        Assert.Equal(shown[2], shown[3]);
        // Zip pairs neighbours from k4 < k5 up to k8 < k9 and stops with the shorter sequence. The
        // counts are printed on failure to show which grade broke the rise.
        Assert.True(shown.Skip(3).Zip(shown.Skip(4)).All(p => p.First < p.Second), string.Join(",", shown));
    }

    [Fact]
    public void Models_are_templates_under_their_kind_and_a_built_weapon_plays_its_flight()
    {
        // Templates exist only after registration; their keys are the kind, a slash and the model
        // name.
        ModelLibrary.RegisterAll();
        Assert.True(Resources.HasTemplate("unit/robot_sword"));
        Assert.True(Resources.HasTemplate("unit/enemy_brute"));
        var arrow = Resources.Instantiate("weapon/arrow")!;
        var model = arrow.GetComponent<SkeletonAnimation>()!;
        // No frame has been stepped, so building the object alone must have started the flight.
        Assert.Equal("throw", model.AnimationState.GetCurrent(0)!.Animation.Name);
        foreach (var name in new[] { "attack", "throw", "show", "end" })
            Assert.NotNull(model.SkeletonData!.FindAnimation(name));
    }
}
