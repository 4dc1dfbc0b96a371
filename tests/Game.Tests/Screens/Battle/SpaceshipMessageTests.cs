/*
 * Checks the message that opens the spaceship after its stage is cleared for the first time.
 * SelectStage prepares the clear history and starts the stage, then WinUntil fights on until a
 * condition holds. One test follows the popup's OK to the world map; the other shows that a
 * repeated clear, or a first clear of another stage, stays silent.
 */
namespace Game.Tests.Screens;

public sealed class SpaceshipMessageTests : BattleScreenFixture
{
    /// <summary>Runs the stage with the boss gauge full, striking down every enemy, until the condition holds.</summary>
    private bool WinUntil(Func<bool> done)
    {
        Running.IncreaseSearchBoss(1000);
        return RunUntil(() =>
        {
            // Runs at each poll, so enemies that enter later, the boss included, are struck down
            // too.
            foreach (var enemy in LiveEnemies())
                Kill(enemy);
            return done();
        }, 20_000);
    }

    private void SelectStage(int stage, bool cleared)
    {
        var normal = Battle.normalStageDic[0];
        // Marks the earlier stages as cleared before starting the wanted one.
        for (var id = 60001; id < stage; id++)
            normal.ClearStage(id);
        if (cleared)
            normal.ClearStage(stage);
        Assert.True(Battle.StartStage(StageType.Normal, 0, stage, true));
        StartBattle();
    }

    [Fact]
    public void The_first_clear_of_the_spaceship_stage_tells_the_ship_is_open_and_its_ok_goes_to_the_ship_on_the_world_map()
    {
        SelectStage(BattleStage.SpaceshipStage, false);

        Assert.True(WinUntil(() => UI.ContainsWindow(UIManager.UIWindowType.OKPopup_NotCancel)));
        var popup = UI.FindWindow(UIManager.UIWindowType.OKPopup_NotCancel)!.GetComponent<OKPopup>()!;
        Assert.True(popup.titleImg!.SceneObject.ActiveSelf);
        Assert.Equal(UIArt.SpaceShipTitle, popup.titleImg.SpriteName);
        Assert.True(popup.titleFrame!.ActiveSelf);
        Assert.Equal(Term("SpaceShipPopup_Title"), popup.titleLabel!.Text);
        Assert.Equal(Term("SpaceShipOpenText"), popup.textLabel!.Text);
        Assert.Equal(Term("btn_confirm"), popup.okLabel!.Text);

        popup.OnOkButtonPressed();
        Assert.True(RunUntil(() => MainUI.Instance!.currentScreen is WorldMapScreen screen && screen.SceneObject.ActiveInHierarchy));
        var map = ((WorldMapScreen)MainUI.Instance!.currentScreen!).worldMap!;
        // The map moves opposite to the place it shows, hence the minus sign, and its clamp keeps
        // it within the edges.
        Assert.Equal(map.Clamp(-BattleStage.SpaceshipMapPosition), map.movePos);
    }

    [Theory]
    [InlineData(BattleStage.SpaceshipStage, true)]
    [InlineData(BattleStage.SpaceshipStage - 1, false)]
    public void Clearing_the_spaceship_stage_again_or_another_stage_for_the_first_time_brings_no_message(int stage, bool cleared)
    {
        SelectStage(stage, cleared);
        var bossFought = false;

        Assert.True(WinUntil(() =>
        {
            // A normal wave seen before the boss proves nothing; one seen after it means the clear
            // has been handled.
            bossFought |= Running.currentWaveType == WaveType.Boss;
            return bossFought && Running.currentWaveType == WaveType.Normal;
        }));

        // A first clear moves on to the next stage, while a stage cleared before is repeated.
        Assert.Equal(cleared ? stage : stage + 1, Running.dataID);
        Assert.False(UI.ContainsWindow(UIManager.UIWindowType.OKPopup_NotCancel));
    }
}
