namespace Vortane.QX;

/// <summary>The mailbox list: one row per mail.</summary>
public sealed class MessageScrollView : PostListView
{
    public void UpdateData(List<VNMessage>? mails, int index) => Fill(mails, index);
}
