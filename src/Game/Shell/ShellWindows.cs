/*
 * Lists the shell's windows as catalogue entries, each pairing a window or screen type with the
 * method that builds it. Types marked NotBuiltYet are listed without a builder, and the debug
 * entry also carries a condition, passed as a function instead of a fixed value. The synopsis
 * scene templates are spliced in from their own list, so they are edited there. Keep new lines in
 * alphabetical order.
 */
using static Vortane.QX.WindowEntry;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Vortane.QX;

/// <summary>The shell's lines of the window catalogue: the title, the main UI and its frame's windows, alphabetical.</summary>
public static class ShellWindows
{
    public static readonly WindowEntry[] Entries =
    [
        Built(W.CouponPopup, SettingLayouts.Coupon),
        Built(W.CreditPopup, TextPopupLayouts.Credit),
        // The developer panel exists only in a development run.
        Built(W.DebugPopup, DebugPopupLayout.Build, static () => DevelopmentMode.Enabled),
        Built(W.GuideMessagePopup, GuideLayouts.Message),
        Built(W.InfoPopup, TextPopupLayouts.Info),
        Built(W.Intro, StoryLayouts.Intro),
        NotBuiltYet(W.LibraryPopup),
        Built(W.MainUI, MainUILayout.Build),
        NotBuiltYet(W.MissionPopup),
        Built(W.ReviewPopup, ReviewPopupLayout.Build),
        Built(W.ServicePopup, TitleLayouts.Service),
        Built(W.SettingPopup, SettingLayouts.Setting),
        Built(ScreenType.SleepScreen, SleepScreenLayout.Build),
        Built(W.StartIntro, StoryLayouts.StartIntro),
        Built(W.StoryPopup, StoryLayouts.Story),
        Built(W.Synopsis, SynopsisLayouts.Window),
        .. SynopsisLayouts.SceneTemplates,
        Built(W.Title, TitleLayouts.Title),
        Built(W.UserInfoPopup, UserInfoPopupLayout.Build),
        Built(W.VersionCheckPopup, TitleLayouts.VersionCheck),
    ];
}
