using System.Globalization;
using Engine;
using Engine.Widgets;
using LeaderboardType = Vortane.QX.BackendManager.LeaderboardType;

namespace Vortane.QX;

/// <summary>
/// One board's ranking list: title, subtitle, the ranked entries and the player's own entry below; the
/// wormhole window adds a banner and steps through the wormhole boards. It shows what the service client
/// cached; a board not delivered shows the empty list and an empty own card.
/// </summary>
public sealed class LeaderboardPopup : UIPopup
{
    public const string BannerFormat = "ChallengeImg/dungeon_s_wormhole_{0}";

    public string activeSoundName = "";
    public UILabel? titleLabel;
    public UILabel? subTitle;
    public RankListGrid? rankGrid;
    public RankUI? myRank;
    public LeaderboardType leaderboardType;
    public Transform? columnObj;
    public UITexture? banner;

    public LeaderboardData? leaderobardData => LeaderboardOpener.Board(leaderboardType);

    public override void ShowUI(object[] datas)
    {
        if (activeSoundName.Length > 0)
            UISound.Play(activeSoundName);
        if (datas is [LeaderboardType type, ..])
            leaderboardType = type;
        base.ShowUI(datas);
        Log.Info("LeaderboardPopup", $"Board {leaderboardType} shown with {leaderobardData?.rankingList.Count ?? 0} entries");
    }

    public override void Refresh()
    {
        base.Refresh();
        var name = EnumHelper.FastToString(leaderboardType);
        if (titleLabel is not null)
            titleLabel.Text = UIText.Term(name);
        if (subTitle is not null)
            subTitle.Text = UIText.Term(name + "_SubTitle");
        var board = leaderobardData;
        if (rankGrid is not null)
        {
            if (rankGrid.isShow && rankGrid.leaderobardData is not null && rankGrid.leaderobardData == board)
                rankGrid.RefreshItemList();
            else
                rankGrid.ShowUI(board);
        }
        if (banner is not null && leaderboardType >= LeaderboardType.WormholeRank_1)
            MapTextures.Show(banner, string.Format(CultureInfo.InvariantCulture, BannerFormat, leaderboardType - LeaderboardType.WormholeRank_1));
        if (myRank is not null)
        {
            if (VNRecord.userInfo?.GetRankingData(leaderboardType) is { } mine)
                myRank.ShowUI([mine]);
            else
                myRank.Clear();
        }
        if (columnObj is not null)
            columnObj.LocalPosition = RankListGridItem.ColumnOf(leaderboardType);
    }

    /// <summary>Switches to another board and redraws; false when it is the board shown.</summary>
    public bool ChangeLeaderboardType(LeaderboardType type)
    {
        if (type == leaderboardType)
            return false;
        leaderboardType = type;
        Refresh();
        return true;
    }

    public void OnClickLeftBtn()
    {
        UISound.Button();
        if (!ChangeLeaderboardType(PreviousWormhole(leaderboardType)))
            Refresh();
    }

    public void OnClickRightBtn()
    {
        UISound.Button();
        if (!ChangeLeaderboardType(NextWormhole(leaderboardType)))
            Refresh();
    }

    public void OnClickCloseBtn()
    {
        UISound.Button();
        HideUI();
    }

    /// <summary>The wormhole board before this one, from the first to the last in use.</summary>
    public static LeaderboardType PreviousWormhole(LeaderboardType type) =>
        type <= LeaderboardType.WormholeRank_1 ? BackendManager.LastLeaderboardType : type - 1;

    /// <summary>The wormhole board after this one, from the last in use to the first.</summary>
    public static LeaderboardType NextWormhole(LeaderboardType type) =>
        type >= BackendManager.LastLeaderboardType ? LeaderboardType.WormholeRank_1 : type + 1;
}
