using Engine;

namespace Vortane.QX;

/// <summary>
/// The menu bar above every screen: the player's panel, the currency counters, the back button, the
/// screen tabs, the exit-battle button and the side menu, laid out per screen type.
/// </summary>
public sealed class MainMenu : UIParts
{
    public readonly List<UIParts> parts = [];
    /// <summary>Holder of the currency counters; its <see cref="TopMenu"/> shows or hides them.</summary>
    public SceneObject? wealthUI;
    public UIParts? worldMapBtn;
    public UIParts? shopBtn;
    public UIParts? backButton;
    public UIParts? coreButton;
    public UIParts? userInfo;
    public SceneObject? tapObj;
    public UIParts? exitBattleBtn;
    public MainUITap[] taps = [];
    public UIParts? sideMenu;

    private bool collected;
    private ScreenType? shownType;

    // Gathered on first use: the layout fills the fields after the component is made.
    private void Collect()
    {
        if (collected)
            return;
        collected = true;
        UIParts?[] own = [this, userInfo, worldMapBtn, shopBtn, backButton, coreButton, exitBattleBtn, sideMenu];
        var sideButtons = sideMenu?.SceneObject.GetComponentsInChildren<UIParts>(true) ?? [];
        // The counters' group is laid out by the bar itself, never shown with no parameters (which hides it).
        parts.AddRange(SceneObject.GetComponentsInChildren<UIParts>(true).Where(p => !own.Contains(p) && !sideButtons.Contains(p) && p is not TopMenu));
        taps = [.. SceneObject.GetComponentsInChildren<MainUITap>(true)];
    }

    /// <summary>Lays the bar out for the screen type passed first.</summary>
    public override void ShowUI(object[] datas)
    {
        Collect();
        base.ShowUI(datas);
        var type = datas is [ScreenType t, ..] ? t : (ScreenType?)null;
        var mode = VNRecord.battleRecord?.selectMode ?? StageType.Normal;
        var layout = MainMenuLayout.For(type, mode);
        // The open side column belongs to the screen it was opened on.
        if (type != shownType && sideMenu is SideMenuBar side)
            side.CloseAtOnce();
        shownType = type;
        Show(userInfo, layout.info);
        wealthUI?.GetComponent<TopMenu>()?.ShowUI([layout.counters]);
        Show(backButton, layout.back);
        tapObj?.SetActive(layout.taps);
        Show(exitBattleBtn, layout.exitBattle);
        Show(sideMenu, layout.side);
        // The world map is reached from a normal stage's battle; a challenge run shows its objective and
        // timer in that place and is left through the exit-battle button.
        Show(worldMapBtn, type == ScreenType.Battle && mode == StageType.Normal);
        Show(coreButton, false);
        foreach (var part in parts)
            part?.ShowUI([]);
    }

    public override void Refresh()
    {
        Collect();
        foreach (var part in parts)
            part?.Refresh();
        foreach (var part in new[] { userInfo, worldMapBtn, shopBtn, backButton, coreButton, exitBattleBtn, sideMenu })
            part?.Refresh();
    }

    public void RefreshTap()
    {
        Collect();
        foreach (var tap in taps)
            tap.Refresh();
    }

    private static void Show(UIParts? part, bool shown)
    {
        if (part is null)
            return;
        if (shown)
            part.ShowUI([]);
        else
            part.HideUI();
    }
}
