/*
 * Lists which builder makes each community window, screen and row template. Each entry pairs a
 * window type, screen type or template path with a method, and the methods are only referenced
 * here, so initialising the table builds nothing.
 */
using static Vortane.QX.WindowEntry;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Vortane.QX;

/// <summary>The community screens' lines of the window catalogue: chat, rankings, mail, notices, quests, events and attendance, alphabetical.</summary>
public static class CommunityWindows
{
    /// <summary>
    /// A row template needs its own entry beside its window, since the lists instantiate rows by
    /// path. The two attendance windows have similar names but different builders:
    /// AttendanceEventPopup comes from QuestLayouts and AttendancePopup from EventLayouts.
    /// PlayerInfoPopup is listed without a builder.
    /// </summary>
    public static readonly WindowEntry[] Entries =
    [
        Built(W.AttendanceEventPopup, QuestLayouts.Attendance),
        Built(W.AttendancePopup, EventLayouts.Attendance),
        Built(W.BeginnerQuestPopup, QuestLayouts.Beginner),
        Built(W.ChatChannelListPopup, ChatChannelListLayout.Build),
        Built(W.ChatPopup, ChatPopupLayout.Chat),
        Built(W.EventListPopup, EventLayouts.EventList),
        Template(EventLayouts.RowTemplate, EventLayouts.EventRow),
        Built(W.LeaderboardPopup, LeaderboardLayouts.Popup),
        Built(W.LeaderboardRewardPopup, LeaderboardRewardPopupLayout.Build),
        Built(ScreenType.LeaderboardScreen, LeaderboardLayouts.Screen),
        Built(W.MessagePopup, MessagePopupLayout.Build),
        Template(MessagePopupLayout.RowTemplate, MessagePopupLayout.Row),
        Built(W.NoticePopup, NoticePopupLayout.Build),
        Template(NoticePopupLayout.RowTemplate, NoticePopupLayout.Row),
        NotBuiltYet(W.PlayerInfoPopup),
        Built(W.QuestPopup, QuestLayouts.Popup),
        Template(QuestLayouts.RowTemplate, QuestLayouts.Row),
        Template(LeaderboardLayouts.RowTemplate, LeaderboardLayouts.Row),
        Template(ChatPopupLayout.ChannelRowTemplate, ChatChannelListLayout.Row),
        Template(ChatPopupLayout.RowTemplate, ChatPopupLayout.Row),
        Built(W.WormholeLeaderboardPopup, LeaderboardLayouts.WormholePopup),
    ];
}
