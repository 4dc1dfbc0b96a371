/*
 * Shared ground for the laboratory tests: it opens the laboratory as a screen or a popup, sets
 * gold, research levels and account level directly, and finds a research's card. Set the state
 * before opening when a test depends on what the first draw shows.
 */
using System.Text.Json.Nodes;

namespace Game.Tests.Screens.Laboratory;

/// <summary>A new player's main UI over the running battle, with the laboratory reached as the battle screen's Labo button does.</summary>
public class LaboratoryFixture : BattleScreenFixture
{
    public const int Calibration = 601, Plating = 602, Lattice = 603, LimitBreaker = 633;

    public VNWealth Wealth => VNRecord.wealth!;

    public LaboratoryRecord Labo => VNRecord.laboratoryRecord!;

    public long Gold => Wealth.GetWealth(VNWealth.WealthType.gold);

    public LaboScreen OpenScreen(params object[] datas)
    {
        MainUI.Instance!.ChangeType(ScreenType.Labo, datas);
        Host.RunFor(1f);
        return Assert.IsType<LaboScreen>(MainUI.Instance.currentScreen);
    }

    public LaboPopup OpenPopup(params object[] datas)
    {
        UI.SpawnUIScreen(UIManager.UIWindowType.LaboPopup, true, datas);
        Host.RunFor(1f);
        return UI.GetWindow<LaboPopup>(UIManager.UIWindowType.LaboPopup)!;
    }

    /// <summary>
    /// Spends the whole balance first, so the result is exactly the given amount whatever the
    /// player held.
    /// </summary>
    public void SetGold(long gold)
    {
        Wealth.SpendWealth(VNWealth.WealthType.gold, Gold);
        Wealth.IncreaseWealth(VNWealth.WealthType.gold, gold, false, false);
    }

    /// <summary>
    /// Writes the level through ImportData, so no gold is spent and no price or prerequisite is
    /// checked here.
    /// </summary>
    public LaboratoryInfo SetLevel(int id, int level)
    {
        var info = Labo.GetLaboInfo(id)!;
        info.ImportData(new JsonObject { ["level"] = level });
        return info;
    }

    /// <summary>Raises the account to the level as playing does, one level-up at a time.</summary>
    public void ReachLevel(int level)
    {
        // needExp is read again on each pass, since it belongs to the current level. An account
        // already at or above the level is left alone.
        while (User.level < level)
            User.AddExp(User.needExp);
    }

    /// <summary>
    /// The form must be a LaboScreen or a LaboPopup, or the cast throws. Single fails unless
    /// exactly one active card shows the id.
    /// </summary>
    public static LaboItem Card(ILaboParent form, int id)
    {
        var grid = form is LaboScreen screen ? screen.listView! : ((LaboPopup)form).listView!;
        return grid.SceneObject.GetComponentsInChildren<LaboItem>().Single(c => c.SceneObject.ActiveSelf && c.info?.dataID == id);
    }
}
