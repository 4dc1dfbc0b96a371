namespace Vortane.QX;

/// <summary>A map screen's hold on the player's level-up and, for the maps and the challenge list, the chapter-clear event: each refreshes it; taken once.</summary>
internal sealed class MapRecordEvents(Action refresh, bool chapters)
{
    private UserInfo? user;
    private BattleRecord? battle;

    public bool subscribed { get; private set; }

    public void Set(bool on)
    {
        if (on == subscribed)
            return;
        subscribed = on;
        if (on)
        {
            user = VNRecord.userInfo;
            battle = chapters ? VNRecord.battleRecord : null;
            if (user is not null)
                user.OnlevelUP += refresh;
            if (battle is not null)
                battle.OnClearChapter += refresh;
            return;
        }
        if (user is not null)
            user.OnlevelUP -= refresh;
        if (battle is not null)
            battle.OnClearChapter -= refresh;
        user = null;
        battle = null;
    }
}
