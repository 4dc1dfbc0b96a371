/*
 * Runs the side column's open and close animation and passes redraws on to its buttons. ToggleMenu
 * starts Opening or Closing through Animate, which keeps at most one of them running. Both move
 * the frame height over time and compare it with btnCheckPos to show or hide the entry of btnList
 * with the same index. mIsOpen flips when a movement starts, not when it ends, so a tap halfway
 * turns the column round.
 */
using System.Collections;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The side column: the mission and notice buttons always, the buttons of <see cref="btnList"/>
/// revealed one by one while the frame grows past their check heights, hidden again while it shrinks.
/// </summary>
public sealed class SideMenuBar : UIParts
{
    public const string ArrowSound = "btn_menu";

    /// <summary>
    /// Frame heights that reveal the button of the same index, in ascending order, because both
    /// animations walk the list with one moving index. The last, 406, lies above the open height of
    /// 366, so that button appears only when Opening finishes.
    /// </summary>
    public List<int> btnCheckPos = [170, 220, 284, 342, 406];
    public SideMenuBtn? missionBtn;
    public UIParts? noticeBtn;
    public List<SideMenuBtn> btnList = [];
    public UISprite? frame;
    public UISprite? arrow;
    public int mCloseHeight = 115;
    public int mOpenHeight = 366;
    public float animateTime = 0.3f;

    private Routine? _animate;
    private bool mIsOpen;

    public bool IsOpen => mIsOpen;

    private int height => frame?.Height ?? mCloseHeight;

    public override void ShowUI(object[] datas)
    {
        base.ShowUI(datas);
        // An animation still on record is started again in the direction it was heading, from the
        // height the frame has now.
        if (_animate is not null)
            Animate(mIsOpen);
        // Only a signed-in account has mail and notices to fetch.
        if (BackendManager.HasInstance && BackendManager.Instance is { IsConnected: true } backend && VNRecord.Indate.Length > 0)
        {
            backend.MessageGet(null);
            backend.GetNotice(null);
        }
    }

    public override void Refresh()
    {
        base.Refresh();
        missionBtn?.Refresh();
        noticeBtn?.Refresh();
        if (mIsOpen)
        {
            foreach (var button in btnList)
                button.Refresh();
        }
    }

    public void OnClickArrowBtn()
    {
        UISound.Play(ArrowSound);
        ToggleMenu();
    }

    public void ToggleMenu() => Animate(!mIsOpen);

    /// <summary>Closes the column without its animation: the revealed buttons hidden, the frame at its closed height.</summary>
    public void CloseAtOnce()
    {
        if (_animate is not null)
            StopRoutine(_animate);
        _animate = null;
        // mIsOpen is already false while Closing runs, so the height is checked too before
        // skipping.
        if (!mIsOpen && height == mCloseHeight)
            return;
        mIsOpen = false;
        FlipArrow(false);
        for (var i = btnCheckPos.Count - 1; i >= 0; i--)
            HideButton(i);
        SetHeight(mCloseHeight);
    }

    private void Animate(bool open)
    {
        if (_animate is not null)
            StopRoutine(_animate);
        _animate = null;
        var routine = StartRoutine(open ? Opening() : Closing());
        // A routine that ends inside StartRoutine has already cleared _animate, and storing it
        // here would leave a finished one on record.
        _animate = routine.IsDone ? null : routine;
    }

    private IEnumerator Opening()
    {
        mIsOpen = true;
        FlipArrow(true);
        var h0 = height;
        // Scaled to the distance left: from 115 the full 0.3 s, from 240 about 0.3 * 126 / 251 =
        // 0.15 s. At 366 it is 0 and the loop is skipped.
        var duration = animateTime * (mOpenHeight - h0) / (mOpenHeight - mCloseHeight);
        var next = 0;
        var timer = 0f;
        while (timer < duration)
        {
            var t = Math.Clamp(timer / duration, 0f, 1f);
            var h = SetHeight((int)MathF.Floor(t * mOpenHeight + (1 - t) * h0));
            if (next < btnCheckPos.Count && h >= btnCheckPos[next])
                ShowButton(next++);
            yield return null;
            timer += Time.DeltaTime;
        }
        // At most one button is revealed per frame above, so the rest are caught up here.
        for (; next < btnCheckPos.Count; next++)
            ShowButton(next);
        SetHeight(mOpenHeight);
        _animate = null;
    }

    private IEnumerator Closing()
    {
        mIsOpen = false;
        FlipArrow(false);
        var h0 = height;
        var duration = animateTime * (h0 - mCloseHeight) / (mOpenHeight - mCloseHeight);
        var next = btnCheckPos.Count - 1;
        var timer = 0f;
        while (timer < duration)
        {
            var t = Math.Clamp(timer / duration, 0f, 1f);
            var h = SetHeight((int)MathF.Floor(t * mCloseHeight + (1 - t) * h0));
            if (next >= 0 && btnCheckPos[next] >= h)
                HideButton(next--);
            yield return null;
            timer += Time.DeltaTime;
        }
        for (; next >= 0; next--)
            HideButton(next);
        SetHeight(mCloseHeight);
        _animate = null;
    }

    /// <summary>
    /// Answers the height asked for, so the callers' checks still advance without a frame.
    /// </summary>
    private int SetHeight(int h)
    {
        frame?.SetDimensions(frame.Width, h);
        return h;
    }

    private void FlipArrow(bool open)
    {
        if (arrow is not null)
            arrow.Flip = open ? Flip.Vertically : Flip.Nothing;
    }

    private void ShowButton(int index)
    {
        // A check height without a button of the same index is passed over.
        if (index < btnList.Count)
            btnList[index].ShowAnimate();
    }

    private void HideButton(int index)
    {
        if (index < btnList.Count)
            btnList[index].HideAnimate();
    }
}
