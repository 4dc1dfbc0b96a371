using System.Collections;
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The folding difficulty list: the frame grows from the closed to the open height while the list
/// fades in, and shrinks back. Every toggle, hide and show stops the running motion first and the
/// new one starts from the frame's current height and alpha, so a reversal midway takes only its share
/// of <see cref="animateTime"/>.
/// </summary>
public abstract class DifficultSelecterBase : UIParts
{
    public const float SpringStrength = 13;
    public const float SpringX = 1;
    public const float ScrollBaseY = -379;

    public string btnTemplate = "";
    public UIGrid? btnGrid;
    public UIPanel? btnPanel;
    public UIScrollView? scrollView;
    public SceneObject? contents;
    public UILabel? difficultText;
    public UISprite? frame;
    public UISprite? arrow;
    public float animateTime = 0.3f;
    public float mCloseHeight = 22;
    public float mBottomHeight = -8;

    /// <summary>Top of the visible list in the list panel's space at rest (just under the closed bar).</summary>
    public float listTop;

    protected Routine? _animate;
    protected bool mIsOpen;

    public bool isOpen => mIsOpen;

    public bool isAnimating => _animate is not null;

    /// <summary>The frame height when open.</summary>
    public abstract float openFrameHeight { get; }

    public float mContentsHeight => (btnGrid?.CellHeight ?? 0) * Math.Max(shownButtonCount - 1, 0);

    public float mScrollHeight => openFrameHeight + mBottomHeight;

    protected abstract int shownButtonCount { get; }

    /// <summary>The row brought into view when the list opens.</summary>
    protected abstract int selectedIndex { get; }

    /// <summary>The scroll panel's y offset on opening and on an immediate hide.</summary>
    protected virtual float openSpringY => -375;

    protected abstract void _InitDifficultBtns();

    public override void ShowUI(object[] datas)
    {
        _InitDifficultBtns();
        base.ShowUI(datas);
        if (_animate is null)
            return;
        StopRoutine(_animate);
        _animate = null;
        Run(mIsOpen ? _OpenAnimate() : _CloseAnimate());
    }

    public void OnClickArrowBtn()
    {
        UISound.Play("btn_menu");
        ToggleMenu();
    }

    public void ToggleMenu()
    {
        StopAnimation();
        Run(mIsOpen ? _CloseAnimate() : _OpenAnimate());
    }

    public void HideMenu(bool animate)
    {
        if (!mIsOpen)
            return;
        StopAnimation();
        if (animate && SceneObject.ActiveInHierarchy)
        {
            Run(_CloseAnimate());
            return;
        }
        mIsOpen = false;
        SetArrow(false);
        SetFrameHeight(mCloseHeight);
        if (btnPanel is not null)
            btnPanel.Alpha = 0;
        Spring(openSpringY);
        contents?.SetActive(false);
    }

    protected virtual void OnOpenStart()
    {
    }

    protected virtual void OnCloseStart()
    {
    }

    public IEnumerator _OpenAnimate()
    {
        OnOpenStart();
        FitClip();
        contents?.SetActive(true);
        mIsOpen = true;
        SetArrow(true);
        var cell = btnGrid?.CellHeight ?? 0;
        Spring(Math.Min(cell * selectedIndex, Math.Max(mContentsHeight - (openFrameHeight + mBottomHeight), 0)) + openSpringY);
        var h0 = frame?.Height ?? mCloseHeight;
        var a0 = btnPanel?.Alpha ?? 0;
        var duration = animateTime * (openFrameHeight - h0) / (openFrameHeight - mCloseHeight);
        for (var t = 0f; t < duration; t += Time.UnscaledDeltaTime)
        {
            var s = Math.Clamp(t / duration, 0, 1);
            SetFrameHeight((s * openFrameHeight) + ((1 - s) * h0));
            if (btnPanel is not null)
                btnPanel.Alpha = s + ((1 - s) * a0);
            yield return null;
        }
        SetFrameHeight(openFrameHeight);
        if (btnPanel is not null)
            btnPanel.Alpha = 1;
        _animate = null;
    }

    public IEnumerator _CloseAnimate()
    {
        OnCloseStart();
        mIsOpen = false;
        SetArrow(false);
        Spring(ScrollBaseY);
        if (contents is not null && !contents.ActiveSelf)
        {
            SetFrameHeight(mCloseHeight);
            _animate = null;
            yield break;
        }
        var h0 = frame?.Height ?? openFrameHeight;
        var a0 = btnPanel?.Alpha ?? 1;
        var duration = animateTime * (h0 - mCloseHeight) / (openFrameHeight - mCloseHeight);
        for (var t = 0f; t < duration; t += Time.UnscaledDeltaTime)
        {
            var s = Math.Clamp(t / duration, 0, 1);
            SetFrameHeight((s * mCloseHeight) + ((1 - s) * h0));
            if (btnPanel is not null)
                btnPanel.Alpha = (1 - s) * a0;
            yield return null;
        }
        SetFrameHeight(mCloseHeight);
        if (btnPanel is not null)
            btnPanel.Alpha = 0;
        contents?.SetActive(false);
        _animate = null;
    }

    /// <summary>A new button from the template under the grid, at scale 1.</summary>
    protected T? CreateButton<T>() where T : Component
    {
        if (btnGrid is null || Resources.Instantiate(btnTemplate, btnGrid.Transform) is not { } made)
            return null;
        made.Transform.LocalScale = Vector3.One;
        return made.GetComponent<T>();
    }

    // The visible list ends a little above the open frame's bottom; the closed height lies under the bar.
    private void FitClip()
    {
        if (btnPanel is null)
            return;
        var region = btnPanel.BaseClipRegion;
        var height = Math.Max(openFrameHeight - mCloseHeight - 6, 0);
        btnPanel.BaseClipRegion = new Vector4(region.X, listTop - (height / 2), region.Z, height);
    }

    private void Run(IEnumerator routine)
    {
        if (!SceneObject.ActiveInHierarchy)
            return;
        var handle = StartRoutine(routine);
        _animate = handle.IsDone ? null : handle;
    }

    private void StopAnimation()
    {
        StopRoutine(_animate);
        _animate = null;
    }

    private void SetArrow(bool open)
    {
        if (arrow is not null)
            arrow.Flip = open ? Flip.Vertically : Flip.Nothing;
    }

    private void SetFrameHeight(float height)
    {
        if (frame is not null)
            frame.Height = (int)MathF.Floor(height);
    }

    private void Spring(float y)
    {
        if (scrollView is not null)
            SpringPanel.Begin(scrollView.SceneObject, new Vector3(SpringX, y, 0), SpringStrength);
    }
}
