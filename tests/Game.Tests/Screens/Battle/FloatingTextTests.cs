/*
 * Checks the short texts that float over the battle: up labels, name labels that follow a target,
 * weak labels, level-up labels and the names of dropped parts. BattleLabel keeps one static active
 * list and pool, while LevelUPLabelPool keeps an active list per component. The timing tests step
 * small frames and sample alpha and height between the phases of an animation, so their waits add
 * up and can't be changed one at a time.
 */
using System.Numerics;
using Engine.Widgets;

namespace Game.Tests.Screens;

public sealed class FloatingTextTests : BattleScreenFixture
{
    /// <summary>
    /// The half-transparent alpha is deliberate input: the up label must still reach alpha 255
    /// while it holds, with R, G and B kept.
    /// </summary>
    private static readonly Color Half = new(200, 100, 50, 128);

    /// <summary>Frames of 0.02 s, after one such frame so the first step of a new routine counts 0.02 s too.</summary>
    private void Run(float seconds) => Host.Step((int)MathF.Round(seconds / 0.02f), 0.02f);

    private BattleLabel UpLabel(Vector3 pos) =>
        BattleLabel.ShowLabel(BattleLabel.AnimationType.Up, "Stun", Half, pos, new Vector3(0, 10, 0), FontStyle.Italic, LabelEffect.Outline8)!;

    [Fact]
    public void An_up_label_rises_thirty_units_in_one_second_fading_in_holding_and_fading_out()
    {
        // One frame before the label exists, so that its routine's first step also counts 0.02 s
        // and the sums below hold.
        Run(0.02f);
        var label = UpLabel(new Vector3(10, 20, 0));
        var y = label.Transform.LocalPosition.Y;
        Assert.Equal(new Vector3(0, 10, 0), label.offset!.LocalPosition);
        Assert.Equal(FontStyle.Italic, label.label!.FontStyle);
        Assert.Equal(LabelEffect.Outline8, label.label.Effect);

        // Sample times since the label appeared: 0.08 s is inside the fade-in, 0.08 + 0.14 = 0.22
        // s is fully opaque, 0.92 s is inside the fade-out and 1.08 s is past the end.
        Run(0.08f);
        Assert.InRange(label.label.Color.A, 40, 110);
        Run(0.14f);
        Assert.Equal(255, label.label.Color.A);
        Assert.Equal((Half.R, Half.G, Half.B), (label.label.Color.R, label.label.Color.G, label.label.Color.B));
        Run(0.7f);
        Assert.Contains(label, BattleLabel.activeList);
        Assert.InRange(label.label.Color.A, 1, 254);
        Run(0.16f);

        Assert.DoesNotContain(label, BattleLabel.activeList);
        Assert.False(label.SceneObject.ActiveSelf);
        // The height is measured from where the label started, and the inactive object keeps its
        // final position.
        Assert.Equal(y + label.upDistance, label.Transform.LocalPosition.Y, 2);
    }

    [Fact]
    public void A_name_label_waits_for_its_unit_to_come_into_view_then_shows_two_seconds()
    {
        var target = new SceneObject("Target").Transform;
        target.Position = new Vector3(40, 0, 0);
        var label = BattleLabel.ShowLabel(BattleLabel.AnimationType.None, "Lv.1\nRivet", Color.White, target, new Vector3(0, 36, 0), FontStyle.Normal, LabelEffect.Outline8)!;

        // Four seconds pass with the target out of view, twice the display time, yet the label
        // stays: its two seconds have not begun.
        Host.Step(40, 0.1f);
        Assert.Contains(label, BattleLabel.activeList);
        Assert.Equal(255, label.label!.Color.A);

        // Moves the target to the camera's x and y on the z = 0 plane, which brings it into view
        // and starts the display time.
        target.Position = Stage.ingameCamera!.Transform.Position with { Z = 0 };
        Host.Step(3, 0.1f);
        Assert.Equal(255, label.label.Color.A);
        // 0.3 + 2 = 2.3 s after coming into view the label is still listed, as fading takes time
        // too; at 2.6 s it is gone.
        Host.Step(20, 0.1f);
        Assert.Contains(label, BattleLabel.activeList);
        Host.Step(3, 0.1f);
        Assert.DoesNotContain(label, BattleLabel.activeList);
    }

    [Fact]
    public void Hiding_all_returns_each_label_once_and_runs_its_callback_once()
    {
        var labels = Enumerable.Range(0, 3).Select(i => UpLabel(new Vector3(i * 10, 0, 0))).ToList();
        var calls = 0;
        labels[1].SetCallback(() => calls++);
        Host.Step(1, 0.1f);

        BattleLabel.HideAll();
        // The second call finds an empty list, so it must neither return a label to the pool again
        // nor repeat the callback.
        BattleLabel.HideAll();

        Assert.Empty(BattleLabel.activeList);
        Assert.Equal(1, calls);
        var pool = BattleLabel.pool!;
        Assert.All(labels, l => Assert.False(pool.IsSpawned(l.SceneObject)));
        Assert.Equal(3, labels.Distinct().Count());
        // The next label reuses a returned instance instead of building a new one.
        Assert.Same(labels[0], UpLabel(Vector3.Zero));
    }

    [Fact]
    public void A_weak_label_comes_from_its_own_template_in_the_attackers_weapon_colour()
    {
        var weak = Screen.ShowWeekLabel(BattleLabel.AnimationType.Up, "WEAK", ItemTable.WeaponType.blunt, Vector3.Zero, new Vector3(0, 44, 0), FontStyle.Italic, LabelEffect.Outline8)!;
        var plain = Screen.ShowBattleLabel(BattleLabel.AnimationType.Up, "Gold 10", Color.White, Vector3.Zero, Vector3.Zero, FontStyle.Italic, LabelEffect.Outline8)!;

        Assert.StartsWith("Master_" + BattleLabel.weekTemplateName, weak.SceneObject.Name);
        Assert.StartsWith("Master_" + BattleLabel.templateName, plain.SceneObject.Name);
        // The caller passes a weapon type and no colour; blunt gives this red.
        Assert.Equal((255, 42, 62), (weak.label!.Color.R, weak.label.Color.G, weak.label.Color.B));
    }

    [Fact]
    public void Leaving_the_battle_screen_hides_every_label()
    {
        UpLabel(Vector3.Zero);
        // Switching the screen object off is enough; no HideAll call is made here.
        Screen.SceneObject.SetActive(false);
        Assert.Empty(BattleLabel.activeList);
    }

    [Fact]
    public void A_level_up_label_shows_from_point_two_to_point_eight_then_rises_and_is_returned_at_one_point_three()
    {
        Run(0.02f);
        var owner = new SceneObject("Model", Screen.Transform) { Layer = Layers.UI }.AddComponent<LevelUPLabelPool>();
        var other = new SceneObject("Other", Screen.Transform) { Layer = Layers.UI }.AddComponent<LevelUPLabelPool>();
        var label = owner.ShowLabel("ATK +12", new Vector3(0, 80, 0), 40)!;

        // Sample times since the label appeared: 0.1 s fading in, 0.22 s opaque, 0.78 s still at
        // its start height, 1.08 s risen but opaque, 1.18 s fading out and 1.38 s returned.
        Run(0.1f);
        Assert.InRange(label.label!.Color.A, 1, 254);
        Run(0.12f);
        Assert.Equal(255, label.label.Color.A);
        Run(0.56f);
        Assert.Equal(80, label.Transform.LocalPosition.Y, 2);
        Run(0.3f);
        Assert.True(label.Transform.LocalPosition.Y > 100);
        Assert.Equal(255, label.label.Color.A);
        Run(0.1f);
        Assert.InRange(label.label.Color.A, 1, 254);
        Assert.Contains(label, owner.activeList);
        Run(0.2f);

        // The start height 80 plus the rise of 40 passed to ShowLabel.
        Assert.Equal(120, label.Transform.LocalPosition.Y, 2);
        Assert.Empty(owner.activeList);
        Assert.False(label.SceneObject.ActiveSelf);

        var again = owner.ShowLabel("ATK +13", Vector3.Zero, 40)!;
        var kept = other.ShowLabel("HP +30", Vector3.Zero, 40)!;
        Run(0.5f);
        // Hiding one owner's labels must leave the other owner's label active, as the lists are
        // separate.
        owner.HideAll();
        Assert.Empty(owner.activeList);
        Assert.False(again.SceneObject.ActiveSelf);
        Assert.Equal([kept], other.activeList);
        Assert.True(kept.SceneObject.ActiveSelf);
        // The second label is the same object as the first, taken back from the pool after its
        // return.
        Assert.Same(label, again);
    }

    [Fact]
    public void A_dropped_part_shows_its_name_in_grade_colour_rising_over_the_drop()
    {
        BattleStage.IsActiveBattle = true;
        BattleEffectTemplates.RegisterAll();
        var row = ItemTable.GetItem(10101)!;
        var drop = (DropEffect)EffectObjectPool.Instance!.ShowObject("droptem_parts", true, null)!;

        drop.StartDropItem(new DropResult(RewardType.parts, row.id, 1));
        // The name appears some frames into the drop, so the test polls for it with a limit.
        Assert.True(RunUntil(() => BattleLabel.activeList.Count > 0, 60));

        var label = BattleLabel.activeList.Single();
        // The grade colour is written as markup around the name, and [-] closes it.
        Assert.Equal($"[{UIManager.Grade_ColorText[row.grade]}]{row.name}[-]", label.label!.Text);
        Assert.Equal(BattleLabel.AnimationType.Up, label.animationType);
        Assert.Equal(FontStyle.Italic, label.label.FontStyle);
    }
}
