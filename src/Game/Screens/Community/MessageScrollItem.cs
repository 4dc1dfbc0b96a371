using System.Text;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>One mail row: its title and sender, its text, the time left when it was fetched, its reward and the accept button.</summary>
public sealed class MessageScrollItem : ListObjectBase
{
    public UILabel? titleLabel;
    public UILabel? senderLabel;
    public UILabel? nameLabel;
    public UILabel? timeLabel;
    public UIButton? acceptBtn;
    public RewardUI? rewardUI;

    public VNMessage? message => data as VNMessage;

    /// <summary>The parts of a span above zero, days to seconds, each as its unit term and a blank; empty once past.</summary>
    public static string ExpireText(TimeSpan left)
    {
        var text = new StringBuilder();
        foreach (var (term, value) in new[] { ("Day", left.Days), ("Hour", left.Hours), ("Minute", left.Minutes), ("Second", left.Seconds) })
        {
            if (value > 0)
                text.Append(UIText.Format(UIText.Term(term), value)).Append(' ');
        }
        return text.ToString();
    }

    public override void setLoad()
    {
        if (message is not { } mail)
            return;
        if (titleLabel is not null)
            titleLabel.Text = mail.title;
        if (senderLabel is not null)
            senderLabel.Text = UIText.Format(UIText.Term("MessageSender"), mail.sender);
        if (nameLabel is not null)
            nameLabel.Text = mail.text;
        if (timeLabel is not null)
            timeLabel.Text = ExpireText(mail.expireTime);
        if (acceptBtn is not null)
            acceptBtn.IsEnabled = !mail.accepted;
        rewardUI?.ShowUI([mail.reward]);
    }

    public void OnClickAccept()
    {
        if (message is not { accepted: false } mail)
            return;
        UISound.Button();
        mail.confirm(_ => UIManager.Instance?.Refresh());
    }
}
