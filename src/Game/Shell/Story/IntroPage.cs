/*
 * Shows the picture and text of one story page and fades each in on its own routine. Callers set
 * the content with ApplyIntroData or SetTextLabel and then call the Show methods; the Hide methods
 * stop a fade and make the widget clear. imageFade and textFade are non-null from the start of the
 * wait to the end of the rise, which is what isShowAnimated reports.
 */
using System.Collections;
using Engine;
using Engine.Tweening;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>One page of a story: its picture and text, each fading in shortly after it is set.</summary>
public sealed class IntroPage : UIParts
{
    public const float FadeDelay = 0.46f;
    public const float HiddenX = -1200f;
    public const float SlideSettle = 0.1f;

    public UITexture? imgTexture;
    public UILabel? textLabel;
    public float TransitionDuration = 0.3f;

    private Routine? imageFade;
    private Routine? textFade;

    public bool isShowAnimated => imageFade is not null || textFade is not null;

    public void SetImageTexture(IntroData data, int page)
    {
        if (imgTexture is not null)
            imgTexture.MainTexture = data.GetImageTexture(page);
    }

    public void SetTextLabel(IntroData data, int page)
    {
        if (textLabel is not null)
            textLabel.Text = data.GetText(page);
    }

    public void ApplyIntroData(IntroData data, int page)
    {
        SetImageTexture(data, page);
        SetTextLabel(data, page);
    }

    public void ShowImage()
    {
        // Alpha is left as it is until the wait is over, so the picture is clear during it only if
        // it was clear before, as HideImage makes it.
        StopRoutine(imageFade);
        imageFade = imgTexture is null ? null : StartRoutine(FadeIn(imgTexture, () => imageFade = null));
    }

    public void ShowText()
    {
        StopRoutine(textFade);
        textFade = textLabel is null ? null : StartRoutine(FadeIn(textLabel, () => textFade = null));
    }

    public void HideImage()
    {
        StopRoutine(imageFade);
        // A stopped routine does not reach its done callback, so the field is cleared here.
        imageFade = null;
        if (imgTexture is not null)
            imgTexture.Alpha = 0f;
    }

    public void HideText()
    {
        StopRoutine(textFade);
        textFade = null;
        if (textLabel is not null)
            textLabel.Alpha = 0f;
    }

    public override void ShowUI(object[] datas)
    {
        SceneObject.SetActive(true);
        ShowImage();
        ShowText();
    }

    public override void HideUI()
    {
        HideImage();
        HideText();
        SceneObject.SetActive(false);
    }

    /// <summary>Slides the page out to the left or back in, on real time; the callback runs a little after, on game time.</summary>
    public void _MovePosition(bool isHide, Action? callback)
    {
        var at = Transform.LocalPosition;
        // Y and Z are kept; X goes to -1200 or to 0, wherever the page was before.
        Tweener.MoveTo(SceneObject, at with { X = isHide ? HiddenX : 0f }, TransitionDuration).SetLocal().SetIgnoreTimeScale();
        StartRoutine(AfterSlide(callback));
    }

    private IEnumerator AfterSlide(Action? callback)
    {
        // This is 0.3 + 0.1 = 0.4 s of game time: at half speed the callback comes 0.8 s after the
        // start, though the slide itself still takes 0.3 s.
        yield return new WaitForSeconds(TransitionDuration + SlideSettle);
        callback?.Invoke();
    }

    // Game time: the wait, then a linear rise to full alpha.
    private IEnumerator FadeIn(UIWidget widget, Action done)
    {
        yield return new WaitForSeconds(FadeDelay);
        yield return StoryFade.Run(TransitionDuration, false, t => widget.Alpha = t);
        done();
    }
}
