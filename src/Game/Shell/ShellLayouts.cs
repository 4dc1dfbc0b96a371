/*
 * Connects window and screen paths to the methods that build them. Register walks the two tables,
 * turns each type into its path and registers the builder as that path's template, then lets the
 * synopsis, battle screen and map layouts register their own. Screen is a separate helper that
 * returns a layout whose root already has its panel, window and screen component wired together,
 * ready for content.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The shell's windows, registered under their window paths ("UI/UIScreen/Title" and the rest).</summary>
public static class ShellLayouts
{
    /// <summary>
    /// The builders are held as delegates, so listing a window here builds nothing. ShellWindows
    /// names the same builders for these windows, so a changed builder has to be changed in both.
    /// </summary>
    private static readonly (UIManager.UIWindowType Type, Func<SceneObject> Build)[] layouts =
    [
        (UIManager.UIWindowType.Title, TitleLayouts.Title),
        (UIManager.UIWindowType.VersionCheckPopup, TitleLayouts.VersionCheck),
        (UIManager.UIWindowType.ServicePopup, TitleLayouts.Service),
        (UIManager.UIWindowType.MainUI, MainUILayout.Build),
        (UIManager.UIWindowType.SettingPopup, SettingLayouts.Setting),
        (UIManager.UIWindowType.CouponPopup, SettingLayouts.Coupon),
        (UIManager.UIWindowType.UserInfoPopup, UserInfoPopupLayout.Build),
        (UIManager.UIWindowType.Intro, StoryLayouts.Intro),
        (UIManager.UIWindowType.StartIntro, StoryLayouts.StartIntro),
        (UIManager.UIWindowType.StoryPopup, StoryLayouts.Story),
        (UIManager.UIWindowType.GuideMessagePopup, GuideLayouts.Message),
        (UIManager.UIWindowType.Synopsis, SynopsisLayouts.Window),
    ];

    /// <summary>
    /// Kept apart from the windows because these are keyed by ScreenType and get their path from
    /// MainScreen.TemplatePath.
    /// </summary>
    private static readonly (ScreenType Type, Func<SceneObject> Build)[] screens =
    [
        (ScreenType.SleepScreen, SleepScreenLayout.Build),
        (ScreenType.DailyRewardShop, DailyRewardShopLayout.Build),
    ];

    /// <summary>
    /// A path that already has a template keeps it: the first registration wins, and a repeated
    /// call passes over the entries of both tables.
    /// </summary>
    public static void Register()
    {
        foreach (var (type, build) in layouts)
        {
            var path = UIManager.WindowPath(type);
            if (!Resources.HasTemplate(path))
                Resources.RegisterTemplate(path, build);
        }
        // The developer panel exists only in a development run.
        var debug = UIManager.WindowPath(UIManager.UIWindowType.DebugPopup);
        if (DevelopmentMode.Enabled && !Resources.HasTemplate(debug))
            Resources.RegisterTemplate(debug, DebugPopupLayout.Build);
        foreach (var (type, build) in screens)
        {
            var path = MainScreen.TemplatePath(type);
            if (!Resources.HasTemplate(path))
                Resources.RegisterTemplate(path, build);
        }
        SynopsisLayouts.Register();
        BattleScreenLayout.Register();
        MapLayouts.Register();
    }

    /// <summary>A full screen: a panel with its window (no slide, no backdrop) and the screen component.</summary>
    public static WindowLayout Screen<T>(string name, out T screen, out SceneObject root) where T : Component, UIScreen, new()
    {
        var layout = new WindowLayout(name);
        layout.Root.AddComponent<UIPanel>();
        var window = layout.Root.AddComponent<UIWindow>();
        window.windowType = WindowTransition.WindowType.Screen;
        window.doAnimateOnLoad = false;
        window.doAnimateOnDestroy = false;
        window.doFadeInBackLayOnLoad = false;
        window.doFadeOutBacklayOnDestroy = false;
        root = layout.Root;
        screen = layout.Root.AddComponent<T>();
        window.targetScreen = screen;
        var target = screen;
        // The window drives the screen through these two events: its parameters arrive in ShowUI,
        // and its refresh reaches Refresh.
        window.setParamEvent += target.ShowUI;
        window.refreshEvent += target.Refresh;
        return layout;
    }
}
