/*
 * Draws one part of a row and reports taps on it; PartsScrollItems sets its index and then calls
 * setLoad, while the grid decides the marks and receives the selection.
 */
using Engine;

namespace Vortane.QX;

/// <summary>One cell of a parts list: the part's card with the marks its grid decides; hidden without a part.</summary>
public sealed class PartsScrollItem : ListObjectChildBase
{
    public PartsUI? partsUI;
    public SceneObject? selectObj;
    public SceneObject? equipObj;

    private PartsListGrid? m_parentGrid;

    /// <summary>
    /// Null for an index past the row's end as well as for an empty entry: with five parts, the
    /// sixth cell hides.
    /// </summary>
    public PartsItem? item => data is PartsScrollData row && index < row.datas.Length ? row.datas[index] : null;

    private PartsListGrid? parentGrid => m_parentGrid ??= gridBase as PartsListGrid;

    public override void setLoad()
    {
        if (item is not { } part)
        {
            Hide();
            return;
        }
        Show();
        partsUI?.ShowUI([part]);
        selectObj?.SetActive(parentGrid?.IsSelected(part) == true);
        equipObj?.SetActive(parentGrid?.IsEquiped(part) == true);
    }

    public void OnClickItem()
    {
        if (item is not { } part)
        {
            UISound.Fail();
            return;
        }
        UISound.Button();
        parentGrid?.SelectData(part);
    }
}
