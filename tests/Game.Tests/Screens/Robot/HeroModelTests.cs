/*
 * Drives the hero view, a HeroModel component that plays a thunder effect with a spark sound and
 * leaves the model slots empty. Each test builds the view on a bare layout, calls Show or
 * OnChangeAttchment, and reads the outcome from the shared effect pool, the sound record and the
 * resource cache. Those are static, so the constructor resets sound before each test. Host time
 * has to be stepped for an effect to run out.
 */
using System.Numerics;
using Engine.Audio;
using Game.Tests.Screens.Map;
using Vortane;
using Vortane.QX;

namespace Game.Tests.Screens.Robot;

public sealed class HeroModelTests : RobotRoomFixture
{
    /// <summary>
    /// Runs before each test, since xUnit builds a new instance per test. Reset comes before
    /// RegisterAll, so the bank is filled into an emptied manager.
    /// </summary>
    public HeroModelTests()
    {
        SoundManager.Reset();
        SoundBank.RegisterAll();
    }

    /// <summary>
    /// The component is added bare, so modelParent has to be set here before Show; the effect is
    /// later expected under that very transform.
    /// </summary>
    private HeroModel View()
    {
        var layout = new WindowLayout("HeroView", UI.Transform);
        var view = layout.Root.AddComponent<HeroModel>();
        view.modelParent = layout.Add(layout.Root, "Parent", 0, 0).Transform;
        return view;
    }

    /// <summary>
    /// Pooled effects can stay listed after they end, so isShow picks out those on screen. With no
    /// pool yet, or no entry for the thunder, the result is an empty array.
    /// </summary>
    private static SpineEffect[] Playing() =>
        EffectObjectPool.Existing?.activeEffectDic.GetValueOrDefault(RobotModel.ThunderEffect)?.OfType<SpineEffect>().Where(e => e.isShow).ToArray() ?? [];

    [Fact]
    public void Show_flashes_the_hero_thunder_with_the_spark_two_steps_above_the_given_depth_until_it_ends()
    {
        var view = View();

        view.Show(7);

        Assert.Equal(7, view.depth);
        Assert.True(MapFixture.Played(RobotModel.SparkSound));
        var effect = Assert.Single(Playing());
        Assert.Equal(HeroModel.HeroAnimation, effect.skeleton!.AnimationState.GetCurrent(0)!.Animation.Name);
        // The order is the given depth plus two: 7 + 2 = 9.
        Assert.Equal(9, effect.skeleton.SortingOrder);
        Assert.Same(view.modelParent, effect.Transform.Parent);
        Assert.Equal((new Vector3(0, 0.6f, 0), Vector3.One), (effect.Transform.LocalPosition, effect.Transform.LocalScale));
        Host.RunFor(1.5f);
        Assert.Empty(Playing());
    }

    [Fact]
    public void A_gear_change_flashes_again_and_lets_go_of_what_nobody_holds()
    {
        var view = View();
        view.Show(3);
        Host.RunFor(1.5f);
        // Loading and then unloading this clip leaves it on the unused check list, which the
        // NotEqual proves before the gear change is asked to empty it.
        var clip = new AudioClip("old_gear", 8000, new float[8]);
        Resources.RegisterAsset("hero/old_gear", clip);
        ResourcesManager.Load<AudioClip>("hero/old_gear", ResourceType.Texture);
        ResourcesManager.Unload(clip, false);
        Assert.NotEqual(0, ResourcesManager.UnusedCheckListCnt);

        view.OnChangeAttchment(2);

        Assert.Single(Playing());
        Assert.Equal(0, ResourcesManager.UnusedCheckListCnt);
        Assert.False(ResourcesManager.cachedAsset[ResourceType.Texture].ContainsKey("hero/old_gear"));
    }

    [Fact]
    public void The_hero_view_spawns_and_dresses_nothing_and_holds_no_attachment()
    {
        var view = View();
        view.Show(1);

        Assert.True(view.ApplyModel(true));
        // For each slot ApplyAttachment reports success while CompareAttachment still reports no
        // match, and model stays null after a click.
        foreach (var slot in RobotModel.AttachmentSlots)
        {
            Assert.True(view.ApplyAttachment(slot, false));
            Assert.False(view.CompareAttachment(slot));
        }
        view.OnClickModel();
        Assert.Null(view.model);
        Assert.Null(view.equipCompont);
    }
}
