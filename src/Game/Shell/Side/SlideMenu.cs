/*
 * Slides btnObj between hidePos and showPos, with a tap toggling between them by way of isShow.
 * isShow changes as the slide starts, so a tap halfway sends the panel back from where it is, and
 * a repeated show or hide does nothing.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Vortane.QX;

/// <summary>A panel that slides between two local positions on a toggle, in 0.2 s of scaled time.</summary>
public sealed class SlideMenu : Component
{
    public const float SlideTime = 0.2f;

    public SceneObject? btnObj;
    public Vector3 hidePos;
    public Vector3 showPos;
    public bool isShow;

    public void ShowMenu()
    {
        if (isShow)
            return;
        isShow = true;
        Slide(showPos);
    }

    public void HideMenu()
    {
        if (!isShow)
            return;
        isShow = false;
        Slide(hidePos);
    }

    public void OnClickToggleBtn()
    {
        UISound.Button();
        if (isShow)
            HideMenu();
        else
            ShowMenu();
    }

    private void Slide(Vector3 to)
    {
        if (btnObj is not null)
        {
            // The running tween is stopped first, otherwise two could pull the same panel in
            // opposite directions.
            Tweener.Stop(btnObj);
            Tweener.MoveTo(btnObj, to, SlideTime).SetEase(Engine.Tweening.Ease.EaseInOutSine).SetLocal();
        }
    }
}
