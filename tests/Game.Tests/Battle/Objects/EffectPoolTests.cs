/*
 * Checks how the effect pool builds, limits, reuses and destroys effects, and how effects hide,
 * move and fly to the interface. The private Battle sets up a fixture with one simple particle
 * template, while the tests of dropped pieces register the game's templates instead. Interface
 * builds the camera, main interface and menu that the flying tests need. Time passes only in
 * battle.Step, so the timed tests show an effect, step, and check whether it is shown, moved or
 * destroyed.
 */
using System.Numerics;
using Engine.Effects;

namespace Game.Tests.Battle.Objects;

public class EffectPoolTests
{
    /// <summary>
    /// Pool calls take this bare key; the resource prefix is added only when the template is
    /// registered.
    /// </summary>
    private const string Spark = "spark";

    /// <summary>A headless battle with one particle effect template: one second long, lifetime multiplier 0.5.</summary>
    private static BattleFixture Battle(bool loop = false)
    {
        var battle = new BattleFixture();
        Resources.RegisterTemplate(BattleResources.EffectPrefix + Spark, () =>
        {
            var root = new SceneObject(Spark);
            // A scale other than one lets the placing test tell the template's scale from the one
            // used under a parent.
            root.Transform.LocalScale = new Vector3(2, 2, 1);
            var particles = root.AddComponent<ParticleSystem>();
            // One second plus a lifetime of 0.5 s makes a showing without a loop last 1.5 s.
            particles.Duration = 1;
            particles.StartLifetimeMultiplier = 0.5f;
            particles.Loop = loop;
            return root;
        });
        return battle;
    }

    private static EffectObjectPool Pool => EffectObjectPool.Instance!;

    [Fact]
    public void Unforced_requests_build_up_to_twice_the_cache_count_and_forced_ones_always()
    {
        using var battle = Battle(loop: true);
        Pool.ChangeCacheCount([EffectObjectPool.CreateCacheEffectInfo(Spark, 6)], true, 0);
        for (var i = 0; i < 6; i++)
            Assert.NotNull(Pool.ShowObject(Spark, false, null));

        Assert.NotNull(Pool.ShowObject(Spark, false, null));
        // The seventh is built past the cache count of 6, and five more reach the limit of 2 x 6 =
        // 12; after that an unforced request gets null and a forced one still gets an effect.
        for (var i = 0; i < 5; i++)
            Pool.ShowObject(Spark, false, null);
        Assert.Equal(12, Pool.GetEffectCount(Spark));
        Assert.Null(Pool.ShowObject(Spark, false, null));
        Assert.NotNull(Pool.ShowObject(Spark, true, null));
    }

    [Fact]
    public void Cache_counts_are_set_added_and_removed_below_zero_and_prebuilt()
    {
        using var battle = Battle();
        var six = EffectObjectPool.CreateCacheEffectInfo(Spark, 6);
        // With true the count is set, so three calls leave 6 and not 18, and the effects built
        // ahead stay at 6 as well.
        for (var i = 0; i < 3; i++)
            Pool.ChangeCacheCount([six], true, -1);
        Assert.Equal(6, Pool.GetCacheCount(Spark));
        Assert.Equal(6, Pool.GetEffectCount(Spark));

        // With false the count is added to what is there: an unknown key goes from 0 to -1, and
        // the spark goes 6, 0, -1 without stopping at zero.
        Pool.ChangeCacheCount([EffectObjectPool.CreateCacheEffectInfo("other", -1)], false, 1);
        Assert.Equal(-1, Pool.GetCacheCount("other"));
        Pool.ChangeCacheCount([EffectObjectPool.CreateCacheEffectInfo(Spark, -6)], false, 1);
        Assert.Equal(0, Pool.GetCacheCount(Spark));
        Pool.ChangeCacheCount([EffectObjectPool.CreateCacheEffectInfo(Spark, -1)], false, 1);
        Assert.Equal(-1, Pool.GetCacheCount(Spark));
    }

    [Fact]
    public void An_idle_effect_without_a_cache_count_is_destroyed_a_minute_after_it_was_returned()
    {
        using var battle = Battle(loop: true);
        var effect = Pool.ShowObject(Spark, true, null)!;
        effect.HideObject();

        // The minute counts from the return: the effect survives 59 s and is gone at 61 s.
        battle.Step(59f, 0.25f);
        Assert.False(effect.IsDestroyed);
        battle.Step(2f, 0.25f);

        Assert.True(effect.IsDestroyed);
        Assert.Equal(0, Pool.GetEffectCount(Spark));
    }

    [Fact]
    public void The_end_callback_runs_once_per_showing_before_the_effect_is_parked()
    {
        using var battle = Battle(loop: true);
        var calls = new List<bool>();
        var effect = Pool.ShowObject(Spark, true, null)!;
        effect.HideObject();
        // The callback reads the variable, which needs a value before the lambda can capture it;
        // the first showing gives it one and also makes this a reused effect.
        effect = Pool.ShowObject(Spark, true, () => calls.Add(effect.isShow))!;

        effect.HideObject();
        effect.HideObject();

        Assert.Equal([false], calls);
        Assert.Equal(EffectObject.ParkedPosition, effect.Transform.LocalPosition);
    }

    [Fact]
    public void A_particle_effect_hides_after_duration_and_lifetime_and_an_earlier_wait_never_hides_a_later_showing()
    {
        using var battle = Battle();
        var effect = Pool.ShowObject(Spark, true, null)!;
        battle.Step(1.4f);
        Assert.True(effect.isShow);
        battle.Step(0.2f);
        Assert.False(effect.isShow);

        effect = Pool.ShowObject(Spark, true, null)!;
        battle.Step(0.5f);
        effect.HideObject();
        // Hidden at 0.5 s and shown again at 1.0 s, the effect is due to end at 2.5 s, not at the
        // 1.5 s of the first showing.
        battle.Step(0.5f);
        Assert.Same(effect, Pool.ShowObject(Spark, true, null));
        // The first showing's wait would end here, 1.5 s after it began.
        battle.Step(0.6f);
        Assert.True(effect.isShow);
        battle.Step(1f);
        Assert.False(effect.isShow);
    }

    [Fact]
    public void Placing_without_a_parent_keeps_the_template_scale_and_under_a_parent_uses_one()
    {
        using var battle = Battle(loop: true);
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(5, 0, 0);

        var free = Pool.ShowObject(Spark, null, new Vector3(1, 2, 0), true, true, null)!;
        var held = Pool.ShowObject(Spark, parent.Transform, new Vector3(1, 2, 0), false, true, null)!;

        Assert.Equal(new Vector3(2, 2, 1), free.Transform.LocalScale);
        Assert.Equal(180, free.Transform.LocalEulerAngles.Y);
        Assert.Equal(Vector3.One, held.Transform.LocalScale);
        // The position is in world space: the held effect lands at (1, 2, 0) although its parent
        // stands at (5, 0, 0).
        Assert.Equal(new Vector3(1, 2, 0), held.Transform.Position);
    }

    [Fact]
    public void A_piece_that_flew_into_the_interface_gets_its_own_layer_back_when_it_returns()
    {
        using var battle = new BattleFixture();
        BattleEffectTemplates.RegisterAll();
        var piece = (PopEffect)Pool.ShowObject("droptem_gold", true, null)!;
        var own = piece.SceneObject.Layer;

        // The move changes the layer of a pooled object, so without a reset the next showing would
        // still be in the interface layer.
        piece.MoveToLayer(Layers.UI);
        piece.HideObject();
        var again = Pool.ShowObject("droptem_gold", true, null)!;

        Assert.Same(piece, again);
        Assert.Equal(own, again.SceneObject.Layer);
    }

    /// <summary>A shown battle with its camera, the interface camera and a main interface whose menu has five tabs.</summary>
    internal static (BattleFixture battle, MainUI main) Interface(BattleFixture? over = null)
    {
        var battle = over ?? new BattleFixture();
        BattleEffectTemplates.RegisterAll();
        var camera = new SceneObject("battle camera").AddComponent<Camera>();
        camera.OrthographicSize = 3;
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        BattleStage.Instance!.ingameCamera = camera;
        _ = UIManager.Instance;
        var main = new SceneObject("MainUI") { Layer = Layers.UI }.AddComponent<MainUI>();
        var menu = new SceneObject("Menu", main.Transform) { Layer = Layers.UI }.AddComponent<MainMenu>();
        menu.taps = [.. Enumerable.Range(0, 5).Select(i =>
        {
            var tab = new SceneObject($"Tab {i}", menu.Transform) { Layer = Layers.UI }.AddComponent<MainUITap>();
            // The tabs stand at x = -400, -200, 0, 200 and 400; the fourth is the target of the
            // flying tests.
            tab.Transform.Position = new Vector3(-400 + 200 * i, -280, 0);
            return tab;
        })];
        main.mainMenu = menu;
        // Flying pieces reach their target only while this static flag is set, as the last test
        // shows by clearing it.
        BattleStage.IsActiveBattle = true;
        return (battle, main);
    }

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(2, 1, 1.3f)]
    public void A_move_goes_through_each_point_straight_or_on_an_arc_and_reports_its_progress_once(int moveType, float leastBow, float mostBow)
    {
        using var battle = new BattleFixture();
        BattleEffectTemplates.RegisterAll();
        var piece = Pool.ShowObject("droptem_gold", null, Vector3.Zero, false, true, null)!;
        var progress = 0;
        var ended = 0;
        var bow = 0f;
        var corner = new Vector3(2, 2, 0);

        // The points have Z = 5 but the piece must end at Z = 0, so the move keeps the piece's own
        // depth.
        piece.MovePos(moveType, [corner with { Z = 5 }, new Vector3(4, 2, 5)], 2, () => ended++, () => progress++, 0.5f);
        for (var t = 0f; t < 3; t += 0.05f)
        {
            battle.Step(0.05f, 0.05f);
            var at = piece.Transform.Position;
            if (at.X < 2 - 0.01f)
                bow = MathF.Max(bow, at.Y - at.X);
        }

        Assert.Equal(1, progress);
        Assert.Equal(1, ended);
        Assert.Equal(new Vector3(4, 2, 0), piece.Transform.Position);
        // Straight along y = x to the corner; the arc about (2, 1) bows up and to the left of that line.
        Assert.InRange(bow, leastBow - 0.01f, mostBow);
    }

    [Fact]
    public void A_flying_piece_moves_under_the_main_interface_to_its_target_and_ends_there()
    {
        var (battle, main) = Interface();
        using var _ = battle;
        var piece = (PopEffect)Pool.ShowObject("droptem_skill", null, new Vector3(1, 0, 0), false, true, null)!;
        var target = new Vector3(200, -280, 0);
        (Transform? parent, Vector3 position)? ended = null;

        // Parent and position are recorded inside the end action, because the piece then goes back
        // to the pool and is parked.
        piece.StartDropItemAndMovePosition(0, 0, [target], 0.4f, () => ended = (piece.Transform.Parent, piece.Transform.Position));
        battle.Step(4, 0.05f);

        Assert.NotNull(ended);
        Assert.Same(main.Transform, ended.Value.parent);
        Assert.Equal(target.X, ended.Value.position.X, 1);
        Assert.Equal(target.Y, ended.Value.position.Y, 1);
        Assert.DoesNotContain(piece, Pool.activeEffectDic["droptem_skill"]);
    }

    [Fact]
    public void A_piece_whose_battle_is_no_longer_shown_before_it_flies_hides_without_its_end_action()
    {
        var (battle, _) = Interface();
        using var _ = battle;
        var piece = (PopEffect)Pool.ShowObject("droptem_skill", null, Vector3.Zero, false, true, null)!;
        var ended = 0;
        piece.StartDropItemAndMovePosition(0, 0, [new Vector3(200, -280, 0)], 0.4f, () => ended++);

        // Cleared after the start but before time passes, so the piece finds the battle gone when
        // it is about to fly.
        BattleStage.IsActiveBattle = false;
        battle.Step(4, 0.05f);

        Assert.Equal(0, ended);
        Assert.DoesNotContain(piece, Pool.activeEffectDic.GetValueOrDefault("droptem_skill") ?? []);
    }
}
