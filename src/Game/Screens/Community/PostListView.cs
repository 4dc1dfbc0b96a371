using Engine;

namespace Vortane.QX;

/// <summary>A list of the service's posts (mail, notices): one row each, the empty mark while there is none.</summary>
public abstract class PostListView : ListGridBase
{
    public SceneObject? emptyObj;

    private List<ListDataBase>? datas;

    /// <summary>Shows the posts in their order from the top (an index of -1 is the top).</summary>
    protected void Fill(IEnumerable<ListDataBase>? posts, int index)
    {
        datas ??= [];
        datas.Clear();
        if (posts is not null)
            datas.AddRange(posts);
        emptyObj?.SetActive(datas.Count == 0);
        UpdateData(datas, index == -1 ? 0 : index);
    }

    /// <summary>Springs to a row beyond the first screenful, else to the top (-1: stays), then redraws every row.</summary>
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
