using static Vortane.QX.WindowEntry;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Vortane.QX;

/// <summary>The community screens' lines of the window catalogue: chat, rankings, notices and player cards, alphabetical.</summary>
public static class CommunityWindows
{
    public static readonly WindowEntry[] Entries =
    [
        Built(W.ChatChannelListPopup, ChatChannelListLayout.Build),
        Built(W.ChatPopup, ChatPopupLayout.Chat),
        NotBuiltYet(W.LeaderboardPopup),
        NotBuiltYet(W.LeaderboardRewardPopup),
        Built(W.MessagePopup, MessagePopupLayout.Build),
        Template(MessagePopupLayout.RowTemplate, MessagePopupLayout.Row),
        NotBuiltYet(ScreenType.LeaderboardScreen),
        Built(W.NoticePopup, NoticePopupLayout.Build),
        Template(NoticePopupLayout.RowTemplate, NoticePopupLayout.Row),
        NotBuiltYet(W.PlayerInfoPopup),
        Template(ChatPopupLayout.ChannelRowTemplate, ChatChannelListLayout.Row),
        Template(ChatPopupLayout.RowTemplate, ChatPopupLayout.Row),
    ];
}
