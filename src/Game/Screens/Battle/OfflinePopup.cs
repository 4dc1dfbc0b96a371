using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// Shows what the offline reward has already paid: the time away, the gold, the light stones and the
/// items; collecting lets the currency displays catch up and plays the collect effect.
/// </summary>
public sealed class OfflinePopup : UIPopup, IItemGridParent
{
    public const string EffectName = "offline_reward";

    public UILabel? timeLabel;
    public UILabel? limitTimeLabel;
    public RewardUI? goldReward;
    public RewardUI? lsReward;
    public ItemGrid? listView;

    public TimeSpan timeSpan { get; private set; }

    public long dropGold { get; private set; }

    public long dropLS { get; private set; }

    public List<Item> dropParts { get; private set; } = [];

    /// <summary>The grid's filter slot; this popup never sets one.</summary>
    public override void ShowUI(object[] datas)
    {
        UISound.Play("offline_popup");
        if (listView is not null)
            listView.parentView = this;
        if (datas is [TimeSpan time, var gold, var stone, List<Item> items, ..] && ToLong(gold) is { } g && ToLong(stone) is { } s)
        {
            timeSpan = time;
            dropGold = g;
            dropLS = s;
            dropParts = items;
        }
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        if (timeLabel is not null)
            timeLabel.Text = _GetOfflineTime(timeSpan, GameConfig.offline_Reward_Limit);
        if (limitTimeLabel is not null)
            limitTimeLabel.Text = UIText.Format(UIText.Term("OfflinePopup_TimeLimitText"), (int)MathF.Floor(GameConfig.offline_Reward_Limit / 3600));
        goldReward?.ShowUI([new RewardData(RewardType.gold, -1, Shown(dropGold))]);
        lsReward?.ShowUI([new RewardData(RewardType.lightStone, -1, Shown(dropLS))]);
        listView?.ShowOrRefresh();
    }

    /// <summary>
    /// The time away: at or over the cap the cap in whole hours; otherwise the whole hours (days
    /// counted in) when above 0, then the minutes when above 0.
    /// </summary>
    public static string _GetOfflineTime(TimeSpan away, float limitSeconds)
    {
        string text;
        if (away.TotalSeconds >= limitSeconds)
        {
            text = UIText.Format(UIText.Term("Hour"), (int)MathF.Floor(limitSeconds / 3600));
        }
        else
        {
            var hours = (long)Math.Floor(away.TotalHours);
            text = (hours > 0 ? UIText.Format(UIText.Term("Hour"), hours) : "")
                + (away.Minutes > 0 ? (hours > 0 ? " " : "") + UIText.Format(UIText.Term("Minute"), away.Minutes) : "");
        }
        return UIText.Format(UIText.Term("OfflinePopup_TimeText"), text);
    }

    // A reward holds a 32-bit amount; a larger payment shows as the largest one.
    private static int Shown(long amount) => (int)Math.Clamp(amount, int.MinValue, int.MaxValue);

    public override bool BackBtnAction()
    {
        OnNoButtonPressed();
        return true;
    }

    /// <summary>Collect: the currency displays catch up, the popup closes, the collect effect plays when the pool has one.</summary>
    public void OnNoButtonPressed()
    {
        UISound.Button();
        VNRecord.wealth?.RefreshWealth(VNWealth.WealthType.gold);
        VNRecord.wealth?.RefreshWealth(VNWealth.WealthType.lightStone);
        HideUI();
        if (!EffectObjectPool.HasInstance || EffectObjectPool.Instance!.ShowObject(EffectName, true, null) is not { } effect || !UIManager.HasInstance)
            return;
        UISound.Play(EffectName);
        var ui = UIManager.Instance!;
        effect.SceneObject.Layer = SceneObject.Layer;
        effect.Transform.SetParent(ui.Transform);
        effect.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        effect.Transform.LocalScale = new System.Numerics.Vector3(100, 100, 100);
        effect.SetDepth(ui.WindowStack.Count * 10 - 1);
    }

    /// <summary>A tap on an item: its information, one popup at a time.</summary>
    public bool Select(Item item)
    {
        ShortcutWindows.OpenOnce(UIManager.UIWindowType.ItemInfoPopup, item);
        return true;
    }

    public List<Item> GetList() => dropParts;

    private static long? ToLong(object value) => value switch
    {
        long l => l,
        int i => i,
        _ => null,
    };
}
