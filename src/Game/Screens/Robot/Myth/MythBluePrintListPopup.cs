/*
 * Fills a carousel with one card and one page dot per row of MythBlueprintTable.datas, and keeps
 * one chosen position, selectIndex, that addresses card, dot and row alike because they share one
 * order. ShowUI rebuilds both lists, lays them out and then selects the requested start. Card
 * clicks, the arrows and the centring callback lead into SelectBluePrint, which wraps the index,
 * moves the carousel if asked and redraws through RefreshSelect. OnClickSelectBtn passes the
 * position to MythCreateScreen.SelectIndex and hides the popup.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// Every myth blueprint as a card on an endless, centring carousel: the centred card is large, a row
/// of dots marks the place and a robot card shows what the blueprint makes. Select hands the
/// position to the mythic creation screen that opened it.
/// </summary>
public sealed class MythBluePrintListPopup : UIPopup
{
    public const string ItemNameFormat = "Myth_{0}";

    public Vector3 selectPos = new(0, 41, 0);
    public Vector3 deSelectPos = new(0, 54, 0);
    public Vector3 selectScale = Vector3.One;
    public Vector3 deSelectScale = new(0.7f, 0.7f, 1);
    public float cellWidth = 100;
    public UICenterOnChild? centerOnChild;
    public UIWrapContent? wrapContent;
    public SceneObject? itemTemplate;
    public UIGrid? grid;
    public SceneObject? pageMarkTemplate;
    public UIGrid? pageMarkGrid;
    public RobotUI? robotUI;

    private readonly List<MythBluePrintListItem> mItemList = [];
    private readonly List<UISprite> mPageMarks = [];
    /// <summary>
    /// Start position still waiting for the first centring event, or -1 when none is pending;
    /// OnCenterCallback clears it.
    /// </summary>
    private int mStartIndex = -1;
    private MythCreateScreen? mParentScreen;

    public IReadOnlyList<MythBluePrintListItem> itemList => mItemList;

    public IReadOnlyList<UISprite> pageMarks => mPageMarks;

    public int selectIndex { get; private set; } = -1;

    public MythCreateScreen? parentScreen => mParentScreen;

    /// <summary>
    /// An empty list needs its own case because Math.Clamp throws when the maximum, here -1, is
    /// below the minimum. The clamp turns the unselected index -1 into the first card.
    /// </summary>
    public MythBluePrintListItem? selectItem => mItemList.Count switch
    {
        0 => null,
        1 => mItemList[0],
        _ => mItemList[Math.Clamp(selectIndex, 0, mItemList.Count - 1)],
    };

    public MythBlueprintData? selectBluePrint => selectItem?.bluePrintData;

    public override void ShowUI(object[] datas)
    {
        // Cleared first so that a show without a screen argument cannot hand its choice to the
        // screen of an earlier show.
        mParentScreen = null;
        var start = datas is [int first, ..] ? first : 0;
        if (datas is [_, MythCreateScreen screen, ..])
            mParentScreen = screen;
        base.ShowUI(datas);
        BuildCards();
        grid?.Reposition();
        pageMarkGrid?.Reposition();
        // Set before the components are enabled, so a centring event raised by enabling them is
        // answered with the requested start and not with the card it reports.
        mStartIndex = start;
        if (wrapContent is not null)
            wrapContent.Enabled = true;
        if (centerOnChild is not null)
            centerOnChild.Enabled = true;
        SelectBluePrint(mStartIndex, true);
        Engine.Log.Info($"[MythBluePrintList] Shown with {mItemList.Count} blueprints, card {selectIndex} centred");
    }

    public override void Refresh()
    {
        base.Refresh();
        foreach (var item in mItemList)
            item.Refresh();
        RefreshSelect();
    }

    /// <summary>The back key leaves the mythic screen for the previous one; taken only with a main UI.</summary>
    public override bool BackBtnAction()
    {
        if (!MainUI.HasInstance)
            return false;
        MainUI.Instance!.ChangePrevScreen();
        OnClickCloseBtn();
        return true;
    }

    public void SelectBluePrint(MythBluePrintListItem item, bool move) => SelectBluePrint(mItemList.IndexOf(item), move);

    /// <summary>
    /// Steps past either end wrap round: with five cards, -1 becomes 4 and 5 becomes 0. An
    /// unchanged index returns before the sound and the redraw, which also stops the recursion when
    /// centring a card calls back here.
    /// </summary>
    public void SelectBluePrint(int index, bool move)
    {
        if (index < 0)
            index = mItemList.Count - 1;
        else if (index >= mItemList.Count)
            index = 0;
        if (index == selectIndex)
            return;
        // Stored before the move because MoveSelectItem finds its target through selectItem, and a
        // callback raised by the move must already see the new index.
        selectIndex = index;
        UISound.Play("chain");
        if (move)
            MoveSelectItem();
        RefreshSelect();
    }

    public void MoveSelectItem()
    {
        if (selectItem is { } item)
            centerOnChild?.CenterOn(item.Transform);
    }

    public void OnCenterCallback(SceneObject centred)
    {
        // The first event after a show leads to the requested start, whatever card it reports. The
        // field is reset before the call so that a nested event takes the normal path.
        if (mStartIndex != -1)
        {
            var start = mStartIndex;
            mStartIndex = -1;
            SelectBluePrint(start, true);
            return;
        }
        // The carousel is already centring this card, so move is false. The Contains check matters
        // because IndexOf gives -1 for an unknown item, which would wrap to the last card.
        if (centred.GetComponent<MythBluePrintListItem>() is { } item && mItemList.Contains(item))
            SelectBluePrint(item, false);
    }

    public void OnCenterFinish()
    {
    }

    public void OnClickItem(MythBluePrintListItem item)
    {
        UISound.Button();
        SelectBluePrint(item, true);
    }

    public void OnClickLeftBtn()
    {
        UISound.Button();
        SelectBluePrint(selectIndex - 1, true);
    }

    public void OnClickRightBtn()
    {
        UISound.Button();
        SelectBluePrint(selectIndex + 1, true);
    }

    public void OnClickSelectBtn()
    {
        UISound.Button();
        mParentScreen?.SelectIndex(selectIndex);
        HideUI();
    }

    public void OnClickCloseBtn()
    {
        UISound.Button();
        HideUI();
    }

    protected override void OnSubscribe(bool on)
    {
        if (centerOnChild is null)
            return;
        // Removing before adding keeps a single subscription even if this runs twice with on set.
        centerOnChild.OnCenter -= OnCenterCallback;
        centerOnChild.OnFinished -= OnCenterFinish;
        if (on)
        {
            centerOnChild.OnCenter += OnCenterCallback;
            centerOnChild.OnFinished += OnCenterFinish;
        }
    }

    /// <summary>One card and one dot per blueprint, in table order; a second show starts afresh.</summary>
    private void BuildCards()
    {
        foreach (var item in mItemList)
            SceneObject.Destroy(item.SceneObject);
        foreach (var mark in mPageMarks)
            SceneObject.Destroy(mark.SceneObject);
        mItemList.Clear();
        mPageMarks.Clear();
        // Back to -1 so that the next SelectBluePrint sees a change and redraws, even for the
        // position chosen last time.
        selectIndex = -1;
        if (itemTemplate is null || grid is null)
            return;
        foreach (var row in MythBlueprintTable.datas)
        {
            var card = SceneObject.Instantiate(itemTemplate, grid.Transform);
            card.Name = string.Format(CultureInfo.InvariantCulture, ItemNameFormat, mItemList.Count);
            card.SetActive(true);
            var item = card.GetComponent<MythBluePrintListItem>()!;
            mItemList.Add(item);
            if (pageMarkTemplate is not null && pageMarkGrid is not null)
            {
                var dot = SceneObject.Instantiate(pageMarkTemplate, pageMarkGrid.Transform);
                dot.SetActive(true);
                mPageMarks.Add(dot.GetComponent<UISprite>()!);
            }
            item.ShowUI(row);
        }
    }

    private void RefreshSelect()
    {
        if (selectBluePrint is not { } blueprint)
            return;
        var result = blueprint.GetResult();
        robotUI?.ShowUI(result is null ? [] : [result]);
        for (var i = 0; i < mPageMarks.Count; i++)
        {
            mPageMarks[i].SpriteName = i == selectIndex ? MythArt.DotOn : MythArt.DotOff;
            mPageMarks[i].MakePixelPerfect();
        }
    }
}
