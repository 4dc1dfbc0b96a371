using Engine.Skeletal;

namespace Engine.Tests.Skeletal;

/// <summary>The models under content/models: every name the game asks for exists and reads.</summary>
public sealed class ModelContentTests : IDisposable
{
    private static readonly string[] EquipmentSlots = ["bow_up", "bow_low", "bow_up_2", "bow_low_2", "l_weapon", "r_weapon", "l_weapon_2", "r_weapon_2", "back"];
    private readonly HeadlessHost host = new();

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
        var data = ModelLibrary.Find("robot_" + weapon)!.Data;
        foreach (var kind in new[] { "idle", "hit", "tired", "walk" })
            Assert.NotNull(data.FindAnimation($"{weapon}_{kind}"));
        // Bows and rifles loose a projectile that hits on landing; the others strike.
        var strike = weapon is "bow" or "rifle" ? "shoot" : "hit";
        Assert.Contains(data.FindAnimation($"{weapon}_attack_01")!.Events!.Events, e => e.Name == strike);
        Assert.All(EquipmentSlots, slot => Assert.NotNull(data.FindSlot(slot)));
        Assert.NotNull(data.FindBone("target_1"));
        Assert.NotNull(data.FindBone("top"));
        Assert.InRange(data.Height, 120f, 220f);
    }

    [Theory]
    [InlineData("enemy_blob")]
    [InlineData("enemy_brute")]
    public void Each_enemy_has_the_basic_animations_and_a_struck_attack(string name)
    {
        var data = ModelLibrary.Find(name)!.Data;
        foreach (var kind in new[] { "idle", "hit", "tired", "walk" })
            Assert.NotNull(data.FindAnimation("basic_" + kind));
        Assert.Contains(data.FindAnimation("basic_attack_01")!.Events!.Events, e => e.Name == "hit");
    }

    [Fact]
    public void Models_are_templates_under_their_kind_and_a_built_weapon_plays_its_flight()
    {
        ModelLibrary.RegisterAll();
        Assert.True(Resources.HasTemplate("unit/robot_sword"));
        Assert.True(Resources.HasTemplate("unit/enemy_brute"));
        var arrow = Resources.Instantiate("weapon/arrow")!;
        var model = arrow.GetComponent<SkeletonAnimation>()!;
        Assert.Equal("throw", model.AnimationState.GetCurrent(0)!.Animation.Name);
        foreach (var name in new[] { "attack", "throw", "show", "end" })
            Assert.NotNull(model.SkeletonData!.FindAnimation(name));
    }
}
