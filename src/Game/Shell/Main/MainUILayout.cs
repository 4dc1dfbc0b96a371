/*
 * Builds the main UI's object tree in code and hands its pieces to the components that run it.
 * Build makes the root with MainUI, then the screen holder, the menu with MainMenu, and last the
 * fade cover. UserInfoPanel, Tab and Counter each make one small group of sprites and labels and
 * fill the fields of the component on it. Texts that depend on the player's records start empty
 * and are written by those components when they refresh.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The main UI's layout: the screen holder (the battle screen kept in it when its template exists), the
/// menu bar along the top edge with the player's panel, the screen tabs and the currency counters, the
/// back and exit-battle buttons below it, the side menu at the left edge and the fade cover over all.
/// </summary>
internal static class MainUILayout
{
    public const int TabWidth = 104;
    public const float TabY = 278;
    public const int ExitBattleWidth = 160;
    /// <summary>
    /// Tied to the battle panels' top, so the button moves with them.
    /// </summary>
    public const float ExitBattleY = BattleHudPanelsLayout.TopY - 110;

    /// <summary>
    /// Listed in the order they stand from left to right; the length also decides where the row
    /// starts.
    /// </summary>
    public static readonly ScreenType[] Tabs = [ScreenType.Challenge, ScreenType.Shop, ScreenType.Battle, ScreenType.Skill, ScreenType.Robot];

    public static readonly VNWealth.WealthType[] Counters = [VNWealth.WealthType.gold, VNWealth.WealthType.cash];

    /// <summary>Unit symbols of the counters for thousands, millions, billions and trillions.</summary>
    private static readonly string[] CounterSymbols = ["K", "M", "B", "T"];

    /// <summary>
    /// Components are added before their fields are filled, so code that needs the finished tree
    /// has to look for it later, as MainUI does for its screens and TopMenu for its parts.
    /// </summary>
    public static SceneObject Build()
    {
        var layout = WindowLayout.Screen<MainUI>("MainUI", out var main, out var root);
        var holder = layout.Add(root, "Screens", 0, 0);
        main.screenParent = holder.Transform;
        // A battle screen placed here is found by MainUI.FindScreens and is only hidden when left.
        // Without the template the holder stays empty and MainUI tries to make the screen when it
        // is asked for.
        if (Resources.HasTemplate(MainScreen.TemplatePath(ScreenType.Battle)))
            Resources.Instantiate(MainScreen.TemplatePath(ScreenType.Battle), holder.Transform);

        var menuLayout = new WindowLayout("MainMenu", root.Transform);
        var menu = menuLayout.Root.AddComponent<MainMenu>();
        main.mainMenu = menu;
        var menuRoot = menuLayout.Root;
        // The centre lies 24 below the top edge, half the bar's height of 48, so the bar touches
        // the edge.
        var bar = layout.Sprite(menuRoot, "TopBar", UIArt.TitleBar, 0, Util.ManualHeight / 2 - 24, Util.ManualWidth, 48, 30);
        bar.Alpha = 0.9f;

        menu.userInfo = UserInfoPanel(menuLayout, menuRoot);
        menu.tapObj = layout.Add(menuRoot, "Taps", 0, 0);
        // Centres the row on x = -30. With five tabs of 104 the first is at -104 * 4 / 2 - 30 =
        // -238, and the others follow at -134, -30, 74 and 178.
        var first = -TabWidth * (Tabs.Length - 1) / 2f - 30;
        menu.taps = [.. Tabs.Select((type, i) => Tab(layout, menu.tapObj, main, type, first + i * TabWidth))];

        menu.wealthUI = layout.Add(menuRoot, "Wealth", 0, 0);
        // The counters go under a child object because TopMenu keeps its own object active and
        // switches only menuObj. It collects its parts on first use, so they can be added after
        // it.
        var counters = menu.wealthUI.AddComponent<TopMenu>();
        counters.menuObj = layout.Add(menu.wealthUI, "Counters", 0, 0);
        for (var i = 0; i < Counters.Length; i++)
            Counter(layout, counters.menuObj, Counters[i], 330 + i * 160);

        // Back stands right of the side menu's column, which shows beside it on some screens.
        var back = layout.Button(menuRoot, "BackBtn", UIText.Term("btn_back"), BesideSideMenu(120), 236, 120, UIArt.ButtonBlue, () => { });
        var backPart = back.SceneObject.AddComponent<MainUIBackBtn>();
        // The click handler belongs to a component on the button's own object, which exists only
        // once the button is made. The button is therefore created with an empty action, which is
        // then replaced by the real one.
        back.OnClickHandlers.Clear();
        back.OnClickHandlers.Add(backPart.OnClickBtn);
        menu.backButton = backPart;

        var worldMap = layout.Button(menuRoot, "WorldMapBtn", UIText.Term("btn_world_map"), 0, 185, 160, UIArt.ButtonBlue, () => { });
        var goTo = worldMap.SceneObject.AddComponent<GoToBtn>();
        goTo.screenType = ScreenType.WorldMap;
        goTo.mainScreen = true;
        // Swapped for the same reason as the back button's: GoToBtn sits on the button it serves.
        worldMap.OnClickHandlers.Clear();
        worldMap.OnClickHandlers.Add(goTo.OnClickBtn);
        menu.worldMapBtn = goTo;

        // A challenge run hides the side menu: leave-battle takes the left edge under the battle's power panel and buff row.
        var exit = layout.Button(menuRoot, "ExitBattleBtn", UIText.Term("btn_exit_battle"), (-Util.ManualWidth / 2f) + 8 + (ExitBattleWidth / 2f),
            ExitBattleY, ExitBattleWidth, UIArt.ButtonGray, ChallengeExit.OnClickExitBattle);
        // The click is already bound to the static ChallengeExit method, so this part needs no
        // handler of its own.
        menu.exitBattleBtn = exit.SceneObject.AddComponent<UIParts>();

        menu.sideMenu = SideMenuLayout.Build(layout, menuRoot);
        // Parented to the side menu's object, so the shortcuts disappear whenever that object is
        // switched off.
        ShortcutLayout.Build(layout, menu.sideMenu.SceneObject, new System.Numerics.Vector2(SideMenuLayout.X, SideMenuLayout.Top));
        main.toolTipUI = BattleHudPanelsLayout.Tooltip(layout, root);

        var fade = layout.Sprite(root, "Fade", UIArt.White, 0, 0, 2400, 1600, 200, SpriteType.Simple);
        // Starts fully transparent. MainUI.ColorStep fades from the sprite's present alpha, so the
        // first fade begins from a clear screen.
        fade.Color = new Color(0, 0, 0, 0);
        // While this field is null, MainUI skips the fade and runs its callbacks at once.
        main.fadeScreen = fade;
        return layout.Root;
    }

    /// <summary>
    /// Gives the centre x of a button standing 8 to the right of the side menu: half the menu's
    /// width, the gap, then half the button's. A width of 120 adds 68 to the menu's right edge.
    /// </summary>
    private static float BesideSideMenu(int width) => SideMenuLayout.X + (SideMenuLayout.Width / 2f) + 8 + (width / 2f);

    /// <summary>
    /// Both labels are children of the panel's sprite, so their positions count from its centre;
    /// MainUserInfo.Refresh writes their texts.
    /// </summary>
    private static MainUserInfo UserInfoPanel(WindowLayout layout, SceneObject parent)
    {
        var profile = layout.Sprite(parent, "UserInfo", UIArt.Field, -440, 296, 220, 36, 31);
        var info = profile.SceneObject.AddComponent<MainUserInfo>();
        info.levelLabel = layout.Label(profile.SceneObject, "Level", "", -70, 0, 20, 32);
        info.levelLabel.Color = UIManager.TextColor_Yellow;
        info.nicknameLabel = layout.Label(profile.SceneObject, "Nickname", "", 30, 0, 20, 32);
        // A player's own name is shown as written, never as colour markup.
        info.nicknameLabel.SupportEncoding = false;
        return info;
    }

    /// <summary>
    /// The outer area stays at TabY while MainUITap moves the frame inside it. Name, lock and badge
    /// hang under the frame so that they rise with it, and the frame's resting height is 0.
    /// </summary>
    private static MainUITap Tab(WindowLayout layout, SceneObject parent, MainUI main, ScreenType type, float x)
    {
        var area = layout.Add(parent, EnumHelper.FastToString(type), x, TabY);
        var tap = area.AddComponent<MainUITap>();
        tap.tapType = type;
        tap.mainUI = main;
        tap.frame = layout.Sprite(area, "Frame", MainUITap.NormalFrame, 0, 0, TabWidth - 6, 40, 33);
        var button = tap.frame.SceneObject.AddComponent<UIButton>();
        button.OnClickHandlers.Add(tap.OnClickTap);
        tap.nameLabel = layout.Label(tap.frame.SceneObject, "Name", "", 0, 0, 18, 34);
        tap.nameLabel.Effect = LabelEffect.Shadow;
        // A half-transparent black sheet as large as the frame. MainUITap switches it on and off,
        // and also reads its active state to refuse a click.
        var lockMark = layout.Sprite(tap.frame.SceneObject, "Lock", UIArt.White, 0, 0, TabWidth - 6, 40, 35, SpriteType.Simple);
        lockMark.Color = new Color(0, 0, 0, 150);
        tap.lockObj = lockMark.SceneObject;
        // Only the shop tab has a badge; on the others badgeObj stays null, which
        // MainUITap.Refresh allows for.
        if (type == ScreenType.Shop)
        {
            var badge = layout.Sprite(tap.frame.SceneObject, "Badge", UIArt.White, 42, 14, 12, 12, 36, SpriteType.Simple);
            badge.Color = new Color(230, 40, 40);
            tap.badgeObj = badge.SceneObject;
        }
        return tap;
    }

    /// <summary>
    /// The type decides which balance WealthUI reads and which events it follows. The x is the
    /// field's centre, and the icon, amount and shortage marker are placed relative to it.
    /// </summary>
    private static void Counter(WindowLayout layout, SceneObject parent, VNWealth.WealthType type, float x)
    {
        var field = layout.Sprite(parent, EnumHelper.FastToString(type), UIArt.Field, x, 296, 150, 36, 31);
        var counter = field.SceneObject.AddComponent<WealthUI>();
        counter.welthType = type;
        counter.wealthIcon = layout.Sprite(field.SceneObject, "Icon", UIArt.ButtonMain, -58, 0, 24, 24, 32, SpriteType.Simple);
        var label = layout.Label(field.SceneObject, "Amount", "", 12, 0, 20, 32);
        counter.lebel = label.SceneObject.AddComponent<ChangeNumberAnimate>();
        // Spread into a new collection, so the counters do not share the static array.
        counter.lebel.mark = [.. CounterSymbols];
        var shortage = layout.Sprite(field.SceneObject, "Short", UIArt.White, 66, 10, 8, 8, 33, SpriteType.Simple);
        shortage.Color = new Color(230, 40, 40);
        counter.shortEffect = shortage.SceneObject;
    }
}
