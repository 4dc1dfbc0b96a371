using Engine;

namespace Vortane.QX;

/// <summary>The mailbox list: one row per mail, the empty mark while there is none.</summary>
public sealed class MessageScrollView : ListGridBase
{
    public SceneObject? emptyObj;

    private List<ListDataBase>? datas;

    public void UpdateData(List<VNMessage>? mails, int index)
    {
        datas ??= [];
        datas.Clear();
        if (mails is not null)
            datas.AddRange(mails);
        emptyObj?.SetActive(datas.Count == 0);
        UpdateData(datas, index == -1 ? 0 : index);
    }

    public void Refresh(int index)
    {
        if (index != -1)
        {
            var shown = (int)MathF.Ceiling((mPanel?.FinalClipRegion.W ?? 0) / cellHeight) + 1;
            SetSelectedIndex(index > shown ? index : 0, 0, DefaultStrength);
        }
        SetAllItemImgLoad();
    }
}
