namespace Vortane.QX;

/// <summary>
/// A difficulty list whose stages change with its key (a chapter or a wormhole): at each show buttons are
/// made until there is one per stage, the surplus is hidden and the open height follows the count.
/// </summary>
public abstract class ListedDifficultSelecter<TBtn> : DifficultSelecterBase where TBtn : ListedDifficultBtn
{
    public ISelectStageInfo? selectUI;
    public List<TBtn> btnList = [];
    public float mOpenMaxHeight = 356;
    public float mOpenHeight = 356;

    public override float openFrameHeight => mOpenHeight;

    protected override int shownButtonCount => btnList.Count(b => b.SceneObject.ActiveSelf);

    protected override int selectedIndex => selectUI?.selectStageData?.difficult ?? 0;

    /// <summary>The chapter or wormhole listed.</summary>
    protected abstract int listKey { get; set; }

    protected abstract List<StageData> ListedStages();

    public override void ShowUI(object[] datas)
    {
        if (datas is [int key, ..])
            SetKey(key);
        base.ShowUI(datas);
    }

    protected void SetKey(int key)
    {
        listKey = key;
        foreach (var button in btnList)
            button.listKey = key;
    }

    public override void Refresh()
    {
        foreach (var button in btnList)
            button.Refresh();
        if (difficultText is not null)
            difficultText.Text = selectUI?.selectStageData?.difficultText ?? "";
    }

    protected override void _InitDifficultBtns()
    {
        var count = ListedStages().Count;
        while (btnList.Count < count)
        {
            if (CreateDiffilcultBtn(btnList.Count) is not { } made)
                break;
            btnList.Add(made);
        }
        for (var i = 0; i < btnList.Count; i++)
        {
            if (i < count)
                btnList[i].ShowUI([listKey]);
            else
                btnList[i].HideUI();
        }
        mOpenHeight = Math.Min(((btnGrid?.CellHeight ?? 0) * count) + 10, mOpenMaxHeight);
        btnGrid?.Reposition();
    }

    public TBtn? CreateDiffilcultBtn(int difficult)
    {
        var button = CreateButton<TBtn>();
        if (button is null)
            return null;
        button.difficult = difficult;
        button.selectUI = selectUI;
        button.ShowUI([listKey]);
        return button;
    }
}
