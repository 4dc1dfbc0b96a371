using static Vortane.QX.WindowEntry;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Vortane.QX;

/// <summary>The community screens' lines of the window catalogue: chat, rankings, notices and player cards, alphabetical.</summary>
public static class CommunityWindows
{
    public static readonly WindowEntry[] Entries =
    [
        NotBuiltYet(W.ChatChannelListPopup),
        NotBuiltYet(W.ChatPopup),
        NotBuiltYet(W.LeaderboardPopup),
        NotBuiltYet(W.LeaderboardRewardPopup),
        Built(W.MessagePopup, MessagePopupLayout.Build),
        Template(MessagePopupLayout.RowTemplate, MessagePopupLayout.Row),
        NotBuiltYet(ScreenType.LeaderboardScreen),
        Built(W.NoticePopup, NoticePopupLayout.Build),
        Template(NoticePopupLayout.RowTemplate, NoticePopupLayout.Row),
        NotBuiltYet(W.PlayerInfoPopup),
    ];
}
