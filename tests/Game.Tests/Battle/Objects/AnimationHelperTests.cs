/*
 * Checks the animator and the equipment visuals of spawned units against real models, so each
 * battle here is built with models registered. A test spawns a unit, drives its animator or
 * equipCompont, and reads the outcome back from the model's time scale, its slots or its skin.
 * Playback speed is a product of several factors, and pausing overrides it with 0. Equipment is
 * laid over the skin that the unit's table row names, and both must hold when a stage object is
 * shown again for another unit.
 */
using Engine.Skeletal;
using Game.Tests.Tables;
using static Game.Tests.Battle.Objects.BattleFixture;

namespace Game.Tests.Battle.Objects;

public class AnimationHelperTests
{
    /// <summary>
    /// The dagger enemy gets the "basic" prefix, while robots take theirs from the weapon type of
    /// their row: bow gives "bow_walk", sword gives "sword_tired".
    /// </summary>
    [Theory]
    [InlineData(BattleFixture.Enemy, SpineAnimator.AnimationType.walk, "basic_walk")]
    [InlineData(BattleFixture.BowRobot, SpineAnimator.AnimationType.walk, "bow_walk")]
    [InlineData(BattleFixture.Robot, SpineAnimator.AnimationType.tired, "sword_tired")]
    public void Animation_names_follow_the_unit_class_and_weapon(int dataID, SpineAnimator.AnimationType kind, string expected)
    {
        using var battle = new BattleFixture(models: true);
        var unit = dataID == BattleFixture.Enemy ? (Unit)NewEnemy() : NewRobot(dataID: dataID);
        var obj = battle.Spawn(unit, dataID == BattleFixture.Enemy ? BattleCamp.Enemy : BattleCamp.Player);

        Assert.Equal(expected, obj.animator.GetAnimationName(kind));
    }

    [Fact]
    public void Animation_speed_multiplies_the_battle_clock_the_units_scale_and_doubles_in_focus()
    {
        using var battle = new BattleFixture(models: true);
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
        robot.animator.PlayAnimation("sword_idle", true, 1.5f);
        battle.Stage.AddFocusUnit(robot);

        // 1.5 asked for, times 1.4 from the battle clock, times 2 for focus, makes 4.2; leaving
        // focus brings it back to 2.1.
        Assert.Equal(1.5f * 1.4f * 2, robot.animator.animationSpeed, 4);
        Assert.Equal(1.5f * 1.4f * 2, robot.model!.TimeScale, 4);

        battle.Stage.RemoveFocusUnit(robot);
        Assert.Equal(1.5f * 1.4f, robot.model.TimeScale, 4);
    }

    [Fact]
    public void Playing_while_paused_keeps_the_model_still_until_resumed()
    {
        using var battle = new BattleFixture(models: true);
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
        robot.animator.Pause();

        // Playing while paused still starts the animation and returns its entry; only the model's
        // time scale stays 0. A name the model lacks gives null.
        Assert.NotNull(robot.animator.PlayAnimation("sword_walk", true, 1));
        Assert.Equal(0, robot.model!.TimeScale);
        Assert.Null(robot.animator.PlayAnimation("no_such_animation", true, 1));

        robot.animator.Resume();
        Assert.Equal(1.4f, robot.model.TimeScale, 4);
    }

    [Fact]
    public void Equipping_a_slot_twice_reuses_its_one_attachment_and_a_missing_slot_changes_nothing()
    {
        using var battle = new BattleFixture(models: true);
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
        var equips = robot.equipCompont!;
        // The pixel array needs four bytes for each pixel, hence width times height times 4.
        var first = Graphics.CreateTexture("blade_1", 30, 6, new byte[30 * 6 * 4]);
        var second = Graphics.CreateTexture("blade_2", 50, 8, new byte[50 * 8 * 4]);

        equips.Equip("r_weapon", first);
        // Asking for the attachment of the first texture gives the one the slot already uses. The
        // second Equip swaps the texture inside that same object, which the Same checks below rely
        // on.
        var attachment = equips.GenerateAttachmentFromEquipAsset(first, "r_weapon");
        equips.Equip("r_weapon", second);
        equips.Equip("no_such_slot", second);
        equips.OptimizeSkin();

        var shown = Assert.IsType<PictureAttachment>(robot.model!.Skeleton.FindSlot("r_weapon")!.Attachment);
        Assert.Same(attachment, shown);
        Assert.Same(second, shown.Texture);
        Assert.Equal(RepackedName, robot.model.Skeleton.Skin!.Name);
    }

    [Fact]
    public void A_robot_wears_its_rows_skin_under_its_equipment_and_a_reused_model_changes_skin_with_its_unit()
    {
        // These rows are written after the fixture's own unit table and before the load, so they
        // take its place. Both robots share the model robot_sword and differ in skin only, k3
        // against k9, which lets the model be reused below.
        using var battle = new BattleFixture(models: true, tables => tables.Write(BODataTable.UnitTableName,
            TableFixture.Row("id", "model", "skin", "grade", "weaponType", "hp", "atk", "atkSpeed", "hit", "basicAction"),
            TableFixture.Row(BattleFixture.Robot, "robot_sword", "k3", 1, "sword", 1000, 100, AtkSpeed, 100, "hit"),
            TableFixture.Row(BowRobot, "robot_sword", "k9", 1, "sword", 1000, 100, AtkSpeed, 100, "hit")));
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
        var data = robot.model!.SkeletonData!;
        var torso = data.FindSlot("torso_s")!.Index;
        // A local function, so that each check reads the slot's present attachment rather than one
        // remembered from before the skin changed.
        Attachment? Shown() => robot.model.Skeleton.FindSlot("torso_s")!.Attachment;

        Assert.Same(data.FindSkin("k3")!.GetAttachment(torso, "torso"), Shown());

        robot.equipCompont!.Equip("r_weapon", Graphics.CreateTexture("blade", 30, 6, new byte[30 * 6 * 4]));
        robot.equipCompont.OptimizeSkin();
        Assert.Same(data.FindSkin("k3")!.GetAttachment(torso, "torso"), Shown());
        Assert.IsType<PictureAttachment>(robot.model.Skeleton.FindSlot("r_weapon")!.Attachment);

        var model = robot.model;
        // Shows a different unit on the same stage object without despawning it: the model
        // instance stays, the torso comes from k9 and the weapon equipped earlier is still in its
        // slot.
        robot.ShowObject(NewRobot(dataID: BowRobot), 0, BattleCamp.Player, robot.Transform.Position, FSM_STATE.IDLE, null);
        Assert.Same(model, robot.model);
        Assert.Same(data.FindSkin("k9")!.GetAttachment(torso, "torso"), Shown());
        Assert.IsType<PictureAttachment>(robot.model.Skeleton.FindSlot("r_weapon")!.Attachment);
    }

    private const string RepackedName = EquipsVisualsComponent.RepackedSkinName;
}
