/*
 * Checks that SpineUnit carries out requests left in its fields. A test sets the values and raises
 * a flag, and the next battle step applies them and lowers the flag again. The outcome is read
 * from the skeleton's slot or its first animation track. Robot needs a BattleFixture created with
 * models on.
 */
using Engine.Skeletal;

namespace Game.Tests.Battle.Objects;

public class SpineUnitTests
{
    private static SpineUnit Robot(out SkeletonAnimation model)
    {
        var root = Resources.Instantiate(ModelLibrary.PathOf(ModelLibrary.Find("robot_sword")!))!;
        root.AddComponent<EquipsVisualsComponent>();
        model = root.GetComponent<SkeletonAnimation>()!;
        return root.AddComponent<SpineUnit>();
    }

    [Fact]
    public void A_request_to_equip_shows_the_picture_in_the_slot_at_its_place_and_is_cleared()
    {
        using var battle = new BattleFixture(models: true);
        var unit = Robot(out var model);
        Assert.True(model.GetWorldBounds(out var min, out var max));
        // Four bytes for each of the 10 x 40 pixels, 1600 in all.
        var blade = Graphics.CreateTexture("blade", 10, 40, new byte[10 * 40 * 4]);
        unit.slot = "r_weapon";
        unit.attachSprite = blade;
        unit.apply = true;

        battle.Step(0.1f);

        var shown = Assert.IsType<PictureAttachment>(model.Skeleton.FindSlot("r_weapon")!.Attachment);
        Assert.Same(blade, shown.Texture);
        Assert.False(unit.apply);
        // The picture replaces the blade where it was: the model keeps about its size.
        Assert.True(model.GetWorldBounds(out var newMin, out var newMax));
        // Compares the diagonals of the bounds; the wide range allows for a picture shaped unlike
        // the old blade.
        Assert.InRange((newMax - newMin).Length(), 0.5f * (max - min).Length(), 1.5f * (max - min).Length());
    }

    [Theory]
    [InlineData("sword_skill_01", "sword_skill_01")]
    [InlineData("no_such_animation", null)]
    public void A_request_to_animate_loops_the_named_animation_on_the_first_track_and_is_cleared(string name, string? playing)
    {
        using var battle = new BattleFixture(models: true);
        var unit = Robot(out var model);
        // An unknown name must leave the track alone, so the case with null expects this earlier
        // animation.
        var before = model.AnimationState.GetCurrent(0)?.Animation.Name;
        unit.animationName = name;
        unit.applyAnimation = true;

        battle.Step(0.1f);

        var current = model.AnimationState.GetCurrent(0);
        Assert.Equal(playing ?? before, current?.Animation.Name);
        if (playing is not null)
            Assert.True(current!.Loop);
        Assert.False(unit.applyAnimation);
    }
}
