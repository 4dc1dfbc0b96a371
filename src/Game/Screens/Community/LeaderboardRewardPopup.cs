/*
 * Shows the reward bands of the board handed to ShowUI in a fixed set of row widgets.
 * LeaderboardRewardPopupLayout fills the rows once; Refresh then only switches them on or off and
 * writes into them, reading the board kept from the last ShowUI.
 */
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>A board's rewards: one row per rank band with the band's reward, from the board's data.</summary>
public sealed class LeaderboardRewardPopup : UIPopup
{
    public UILabel? titleLabel;
    public UILabel? emptyLabel;
    public readonly List<(Engine.SceneObject Band, UILabel Rank, RewardUI Reward)> rows = [];

    public LeaderboardData? board { get; private set; }

    public override void ShowUI(object[] datas)
    {
        // Set before the base call, so that a redraw started there sees the new board; an empty or
        // differently typed argument clears the previous one.
        board = datas is [LeaderboardData shown, ..] ? shown : null;
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        if (titleLabel is not null)
            titleLabel.Text = UIText.Term(board is null ? "LeaderboardRewardTitle" : EnumHelper.FastToString(board.leaderboardType));
        // Bands without a reward are dropped first, so the visible rows stay contiguous.
        var bands = board?.rewardList.Where(r => r.reward is not null).ToList() ?? [];
        // The rows set the limit: with 6 rows, 4 bands hide the last two rows, and a seventh band
        // gets none.
        for (var i = 0; i < rows.Count; i++)
        {
            var (band, rank, reward) = rows[i];
            band.SetActive(i < bands.Count);
            if (i >= bands.Count)
                continue;
            rank.Text = RankText(bands[i]);
            reward.ShowUI([bands[i].reward!]);
        }
        emptyLabel?.SceneObject.SetActive(bands.Count == 0);
    }

    /// <summary>"Rank 1" for a band of one rank, "Rank 2 - 10" for a wider one.</summary>
    public static string RankText(RankingReward band) =>
        band.startRank == band.endRank || band.endRank.Length == 0
            ? UIText.Format(UIText.Term("LeaderboardRewardRank"), band.startRank)
            : UIText.Format(UIText.Term("LeaderboardRewardRanks"), band.startRank, band.endRank);

    public void OnClickCloseButton()
    {
        UISound.Button();
        HideUI();
    }
}
