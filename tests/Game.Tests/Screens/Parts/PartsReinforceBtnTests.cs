/*
 * Checks how single reinforcement buttons behave over real part records, without the window that
 * normally holds them. The constructor writes the tables and signs in before it starts the host,
 * and Button then builds a bare button around one part. The tests click it or change the part, and
 * read the result from the active state of btnObj or from the messages in the scene.
 */
using Game.Tests.Tables;
using B = Vortane.QX.PartsReinforceBtn.BtnType;

namespace Game.Tests.Screens.Parts;

/// <summary>The reinforcement buttons over a signed-in player's records; parts 10501 is a grade-5 weapon, 10601 a grade-6 one.</summary>
public sealed class PartsReinforceBtnTests : TableFixture
{
    private readonly HeadlessHost host;

    public PartsReinforceBtnTests()
    {
        WriteContentTables();
        SignIn(1);
        host = new HeadlessHost(1136, 640);
    }

    public override void Dispose()
    {
        host.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The type and the object to switch are set before ShowUI, because that call already decides
    /// whether btnObj is visible for the given part.
    /// </summary>
    private static PartsReinforceBtn Button(B type, PartsItem item)
    {
        var root = new SceneObject(type.ToString());
        var button = root.AddComponent<PartsReinforceBtn>();
        button.btnType = type;
        button.btnObj = new SceneObject("Btn", root.Transform);
        button.ShowUI([item]);
        return button;
    }

    private static int Messages() => SceneObject.RootObjects.Sum(o => o.GetComponentsInChildren<TextMessagePopup>(false).Count());

    [Fact]
    public void A_grade_5_quality_button_warns_instead_and_only_once_while_the_warning_shows()
    {
        _ = UIManager.Instance;
        var button = Button(B.Quality, new PartsItem(ItemTable.GetItem(10501)!));

        // Both clicks come before the host steps, so the second one meets a warning that has not
        // yet had a frame to run.
        button.OnClickBtn();
        button.OnClickBtn();
        host.Step();

        Assert.Equal(1, Messages());
        Assert.False(UIManager.Instance!.ContainsWindow(UIManager.UIWindowType.PartsResetQualityPopup));
    }

    [Fact]
    public void Reaching_the_top_level_swaps_the_normal_button_for_the_core_one_and_hiding_lets_the_item_go()
    {
        var item = new PartsItem(ItemTable.GetItem(10601)!);
        var normal = Button(B.Noraml, item);
        var core = Button(B.Core, item);
        Assert.True(normal.btnObj!.ActiveSelf);
        Assert.False(core.btnObj!.ActiveSelf);

        // Half of int.MaxValue is more than the levels need, yet leaves headroom for sums. ShowUI
        // is not called again, so the buttons must follow the part's change by themselves.
        item.AddReinforceGauge(int.MaxValue / 2, true);

        Assert.True(item.isMaxReinforce);
        Assert.False(normal.btnObj.ActiveSelf);
        Assert.True(core.btnObj.ActiveSelf);

        core.HideUI();
        Assert.Null(core.parts);
        Assert.False(core.btnObj.ActiveSelf);
    }
}
