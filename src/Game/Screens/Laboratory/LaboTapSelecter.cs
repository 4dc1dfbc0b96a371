/*
 * Runs the drop-down that switches the laboratory popup between research groups. ShowUI creates
 * the entries that are missing, then selects a group passed as the first datum. A choice travels
 * from an entry through SelectGroup to the popup, while Follow brings a change made elsewhere back
 * without calling the popup. Opening and closing are routines that share animate, mIsOpen and the
 * frame's current height, so a new roll must stop the old one first and can start from wherever it
 * stood.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The laboratory popup's drop-down of research groups: closed it names the selected group, opened it
/// unrolls one entry per group; the frame's height and the list's alpha follow the roll.
/// </summary>
public sealed class LaboTapSelecter : UIParts
{
    public const string ArrowSound = "btn_menu";

    public LaboPopup? parentPopup;
    public int selectGroup;
    public SceneObject? btnPrefab;
    public readonly List<LaboTapSelecterItem> btnList = [];
    public UIGrid? btnGrid;
    public UIPanel? btnPanel;
    public SceneObject? contents;
    public UILabel? laboGroupText;
    public UISprite? frame;
    public UISprite? arrow;
    public float animateTime = 0.3f;
    /// <summary>
    /// Changes when a roll begins, not when it ends, so in mid-roll it tells the direction of
    /// travel; ShowUI and ToggleMenu rely on that.
    /// </summary>
    public bool mIsOpen;
    public float mCloseHeight = 22;
    public float mOpenMaxHeight = 244;
    public float mOpenHeight = 244;
    public float mBottomHeight = -8;
    public Routine? animate;

    public float cellHeight => btnGrid?.CellHeight ?? 0;

    public float mContentsHeight => cellHeight * Math.Max(btnList.Count - 1, 0);

    public float mScrollHeight => mOpenHeight + mBottomHeight;

    /// <summary>The unrolled height for a number of groups: one cell each and a margin, capped.</summary>
    public static float OpenHeight(float cellHeight, int groups, float maxHeight) => Math.Min((cellHeight * groups) + 10, maxHeight);

    public override void ShowUI(object[] datas)
    {
        // Entries must exist first, because selecting a group refreshes the ones in btnList.
        BuildEntries();
        if (datas is [int group, ..])
            SelectGroup(group);
        else
            base.ShowUI(datas);
        // A roll still recorded here is started afresh in the direction mIsOpen gives, and
        // continues from the frame's present height.
        if (animate is not null)
        {
            StopAnimation();
            animate = StartRoutine(mIsOpen ? OpenAnimation() : CloseAnimation());
        }
    }

    public override void Refresh()
    {
        foreach (var item in btnList)
            item.Refresh();
        if (laboGroupText is not null)
            laboGroupText.Text = LaboGroupLock.GroupName(selectGroup);
    }

    public void SelectGroup(int group)
    {
        // Stored before the popup is told, so a Follow with the same group during that call
        // returns at once.
        selectGroup = group;
        parentPopup?.ChangeLaboGroup(group);
        SceneObject.SetActive(true);
        Refresh();
        if (mIsOpen)
            HideMenu(true);
    }

    /// <summary>Shows the popup's group after it changed elsewhere (a tab), without switching back.</summary>
    public void Follow(int group)
    {
        if (group == selectGroup)
            return;
        selectGroup = group;
        Refresh();
    }

    public void HideMenu(bool animated)
    {
        // Once a closing roll has cleared mIsOpen, a further call returns here and lets that roll
        // finish.
        if (!mIsOpen)
            return;
        StopAnimation();
        if (animated)
        {
            animate = StartRoutine(CloseAnimation());
            return;
        }
        mIsOpen = false;
        SetArrow(false);
        SetHeight(mCloseHeight);
        if (btnPanel is not null)
            btnPanel.Alpha = 0;
        contents?.SetActive(false);
    }

    public void ToggleMenu()
    {
        var wasOpen = mIsOpen;
        StopAnimation();
        animate = StartRoutine(wasOpen ? CloseAnimation() : OpenAnimation());
    }

    public void OnClickArrowBtn()
    {
        UISound.Play(ArrowSound);
        ToggleMenu();
    }

    private void BuildEntries()
    {
        // Starts at the present count, so repeated calls add the missing entries and never
        // duplicate them. If the group count shrinks, the surplus entries are hidden below and
        // kept for reuse.
        var groups = GameConfig.laboGroupCount;
        for (var group = btnList.Count; group < groups && btnPrefab is not null && btnGrid is not null; group++)
        {
            var entry = SceneObject.Instantiate(btnPrefab, btnGrid.Transform);
            entry.Transform.LocalScale = System.Numerics.Vector3.One;
            // The prefab must carry a LaboTapSelecterItem; the result is used without a null
            // check.
            var item = entry.GetComponent<LaboTapSelecterItem>()!;
            item.laboGroup = group;
            item.parentSelecter = this;
            entry.SetActive(true);
            btnList.Add(item);
        }
        for (var i = 0; i < btnList.Count; i++)
            btnList[i].SceneObject.SetActive(i < groups);
        // With cells of 44, five groups give 44 * 5 + 10 = 230, while six would give 274 and are
        // capped at 244.
        mOpenHeight = OpenHeight(cellHeight, groups, mOpenMaxHeight);
        btnGrid?.Reposition();
    }

    private IEnumerator<object?> OpenAnimation()
    {
        contents?.SetActive(true);
        mIsOpen = true;
        SetArrow(true);
        var h0 = frame?.Height ?? mCloseHeight;
        var a0 = btnPanel?.Alpha ?? 0;
        // The time shrinks with the distance left, which keeps the speed constant. Opening to 230
        // from 126, with a closed height of 22, takes 0.3 * 104 / 208 = 0.15 seconds.
        var duration = animateTime * (mOpenHeight - h0) / (mOpenHeight - mCloseHeight);
        for (var t = 0f; t < duration; t += Time.DeltaTime)
        {
            var k = Math.Clamp(t / duration, 0, 1);
            SetHeight((k * mOpenHeight) + ((1 - k) * h0));
            SetAlpha(k + ((1 - k) * a0));
            yield return null;
        }
        // The loop ends before k reaches 1, so the final height and alpha are set explicitly.
        SetHeight(mOpenHeight);
        SetAlpha(1);
        animate = null;
    }

    private IEnumerator<object?> CloseAnimation()
    {
        mIsOpen = false;
        SetArrow(false);
        // With the list already inactive there is nothing to fade, so the frame goes straight to
        // its closed height.
        if (contents is null || !contents.ActiveSelf)
        {
            SetHeight(mCloseHeight);
            animate = null;
            yield break;
        }
        var h0 = frame?.Height ?? mOpenHeight;
        var a0 = btnPanel?.Alpha ?? 1;
        var duration = animateTime * (h0 - mCloseHeight) / (mOpenHeight - mCloseHeight);
        for (var t = 0f; t < duration; t += Time.DeltaTime)
        {
            var k = Math.Clamp(t / duration, 0, 1);
            SetHeight((k * mCloseHeight) + ((1 - k) * h0));
            SetAlpha((1 - k) * a0);
            yield return null;
        }
        SetHeight(mCloseHeight);
        SetAlpha(0);
        // Deactivated after the fade, since hiding the list earlier would cut the roll short.
        contents.SetActive(false);
        animate = null;
    }

    private void StopAnimation()
    {
        if (animate is not null)
            StopRoutine(animate);
        animate = null;
    }

    private void SetHeight(float height)
    {
        if (frame is not null)
            frame.Height = (int)MathF.Floor(height);
    }

    private void SetAlpha(float alpha)
    {
        if (btnPanel is not null)
            btnPanel.Alpha = alpha;
    }

    private void SetArrow(bool flipped)
    {
        if (arrow is not null)
            arrow.Flip = flipped ? Flip.Vertically : Flip.Nothing;
    }
}
