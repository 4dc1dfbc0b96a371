using Engine.Skeletal;
using Game.Tests.Stage;

namespace Game.Tests.Screens;

/// <summary>
/// The running battle of a new player with the main UI open over it, so the battle screen is on view
/// and listens to the battle; plain popups stand in for the windows the HUD opens.
/// </summary>
public class BattleScreenFixture : BattleFlowFixture
{
    public BattleScreenFixture()
    {
        UI = UIManager.Instance!;
        WindowCatalogue.Register();
        foreach (var type in new[]
        {
            UIManager.UIWindowType.BossClear, UIManager.UIWindowType.GameOver_Boss, UIManager.UIWindowType.RepairPopup,
            UIManager.UIWindowType.BattleEquipPopup, UIManager.UIWindowType.WormholeEquipPopup, UIManager.UIWindowType.RobotStatusScreen,
        })
        {
            Resources.RegisterTemplate(UIManager.WindowPath(type), () =>
                WindowLayout.Popup<UIPopup>(type.ToString(), 200, 100, out _, out _).Root);
        }
        ModelLibrary.Load();
        ModelLibrary.RegisterAll();
        WeaponTemplates.RegisterAll();
        UI.ChangeUIScreen(UIManager.UIWindowType.MainUI, true, []);
        Host.Step(2, 0.1f);
        Screen = MainUI.battleScreen!;
    }

    public UIManager UI { get; }

    public BattleScreen Screen { get; }

    public UserInfo User => VNRecord.userInfo!;

    /// <summary>The idle battle of the first stage, run until both camps fight.</summary>
    public void StartBattle()
    {
        Stage.StartBattleStage();
        Assert.True(RunUntil(() => Stage.state == BattleStage.StageState.Battle));
    }

    /// <summary>The text a term shows as, whatever language sheet an earlier test left loaded.</summary>
    public static string? Term(string? key) => key is null ? null : UIText.Term(key);

    public string? ShownToast() => ToastMessageUI.Instance!.activeList.LastOrDefault()?.label?.Text;

    /// <summary>The screen's one part of the type.</summary>
    public T Part<T>() where T : UIParts => Screen.parts.OfType<T>().Single();

    public SkillBtnSlot Slot(int index) => Screen.skillBtnList.Single(s => s.slotIndex == index);

    public StageTouchBtn Touch(BattleCamp camp, int index) =>
        Screen.parts.OfType<StageTouchBtn>().Single(t => t.campType == camp && t.slotIndex == index);

    public UnitConditionUI Condition(BattleCamp camp, int index) =>
        Screen.unitConditionUIList.Single(p => p.campType == camp && p.slotIndex == index);
}
