/*
 * Plays an intro row page by page over an IntroPage. ShowUI sets up the row, its music and page 0;
 * a tap or the back key goes through OnClickBG to NextStep, which swaps the text in place, fades
 * to another picture, or calls EndIntro after the last page. nextObj doubles as the gate for taps:
 * it is hidden at a page turn and RestartNextMark shows it again after a delay. EndIntro saves,
 * closes unless isStartIntro is set, and runs the continuation.
 */
using System.Collections;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The story window: the pages of an intro row one by one, a tap for the next page, a skip for the
/// end. Showing it marks the intro seen; its end saves the intro record and uploads it. The start
/// intro's window stays at the end, for the continuation's screen change to replace it.
/// </summary>
public sealed class Intro : StoryWindow<Intro>
{
    public const float NextMarkDelay = 0.3f;

    public bool isStartIntro;
    public UILabel? title;
    public SceneObject? nextObj;
    public UISprite? fadeScreen;
    public IntroPage? introPage;
    public Action? callBack;
    public IntroData? introData;
    public int currentIndex;
    public bool isEnd;
    public string m_prevBGM = "";
    public float fadeInDuration = 0.3f;

    private Routine? fadeRoutine;
    private Routine? nextMarkRoutine;

    public bool IsFading => fadeRoutine is not null;

    /// <summary>Params: the intro row, then optionally the continuation.</summary>
    public override void ShowUI(object[] datas)
    {
        SceneObject.SetActive(true);
        SetParam(datas);
        if (datas is not [IntroData data, ..])
            return;
        introData = data;
        callBack = datas is [_, Action next, ..] ? next : null;
        isEnd = false;
        // Stays empty unless the row brings its own music; EndIntro restores a track only when
        // this is not empty.
        m_prevBGM = "";
        if (data.bgm.Length > 0 && SoundManager.instance is { } sound)
        {
            m_prevBGM = sound.GetPreBgmName();
            sound.PlayBgm(data.bgm, 1f);
        }
        VNRecord.introRecord?.ShowIntro(data);
        currentIndex = 0;
        // With no pages there is nothing to tap, so the window hides and the continuation runs at
        // once, after the row has been marked seen.
        if (data.pageCount <= 0)
        {
            HideUI();
            callBack?.Invoke();
            return;
        }
        if (title is not null)
            title.Text = data.GetTitle();
        introPage?.ApplyIntroData(data, 0);
        introPage?.ShowUI([]);
        PlayPageSound();
        nextObj?.SetActive(false);
        RestartNextMark();
    }

    public override bool CheckSameOpen(object[] datas) => true;

    /// <summary>The back key turns the page like a tap and never closes the window itself.</summary>
    public override bool BackBtnAction()
    {
        OnClickBG();
        return true;
    }

    public override void HideUI()
    {
        if (UIManager.HasInstance)
            base.HideUI();
        else
            SceneObject.Destroy(SceneObject);
    }

    public void OnClickBG()
    {
        // Without a nextObj there is no gate, and taps count until the end.
        if (isEnd || (nextObj is not null && !nextObj.ActiveSelf))
            return;
        UISound.Button();
        NextStep();
    }

    public void OnClickSkip()
    {
        if (isEnd)
            return;
        UISound.Button();
        EndIntro();
    }

    public void NextStep()
    {
        if (introData is not { } data || introPage is not { } page)
            return;
        // With 3 pages, indexes 0 and 1 move on and index 2 ends the story; this also keeps
        // currentIndex + 1 below inside the page range.
        if (currentIndex >= data.pageCount - 1)
        {
            EndIntro();
            return;
        }
        nextObj?.SetActive(false);
        if (data.GetImage(currentIndex) == data.GetImage(currentIndex + 1))
        {
            page.HideText();
            currentIndex++;
            page.SetTextLabel(data, currentIndex);
            page.ShowText();
            PlayPageSound();
            RestartNextMark();
            return;
        }
        // The page changes while the cover is opaque, so the swap is not seen. currentIndex moves
        // only then, and the tap gate stays shut until RestartNextMark has run after the
        // uncovering.
        FadeInOutScreen(() =>
        {
            page.HideImage();
            page.HideText();
            currentIndex++;
            page.ApplyIntroData(data, currentIndex);
            page.ShowImage();
            page.ShowText();
            PlayPageSound();
        }, RestartNextMark);
    }

    public void EndIntro()
    {
        // Set before anything else, so later taps and skips return early and do not run the
        // continuation twice.
        isEnd = true;
        if (VNRecord.introRecord is { } record)
        {
            record.Save();
            VNRecord.ManualExportDataToServer(
                (success, code) => Log.Info("Intro", $"ManualExport after intro. success={success}, code={code}"),
                false, false, 0, [record]);
        }
        if (!isStartIntro)
        {
            HideUI();
            if (m_prevBGM.Length > 0)
                SoundManager.instance?.PlayBgm(m_prevBGM, 1f);
        }
        callBack?.Invoke();
    }

    /// <summary>Covers the window, calls <paramref name="fadeInComplete"/>, uncovers it; false while a fade runs.</summary>
    public bool FadeInOutScreen(Action? fadeInComplete, Action? fadeOutComplete)
    {
        if (fadeRoutine is not null || fadeScreen is null)
            return false;
        var routine = StartRoutine(CoverFade(fadeScreen, fadeInComplete, fadeOutComplete));
        fadeRoutine = routine.IsDone ? null : routine;
        return true;
    }

    private IEnumerator CoverFade(UISprite cover, Action? fadeInComplete, Action? fadeOutComplete)
    {
        yield return FadeCover(cover, 1f);
        fadeInComplete?.Invoke();
        yield return FadeCover(cover, 0f);
        // Cleared before the last callback, so that one could start another fade at once;
        // FadeInOutScreen refuses while this is set.
        fadeRoutine = null;
        fadeOutComplete?.Invoke();
    }

    /// <summary>
    /// An ordinary method, not an iterator: the cover's colour is read at the call, so the second
    /// fade starts from the alpha the first one reached.
    /// </summary>
    private IEnumerator FadeCover(UISprite cover, float alpha)
    {
        var start = cover.Color;
        var end = start.WithAlpha(alpha);
        return StoryFade.Run(fadeInDuration, true, t => cover.Color = Color.Lerp(start, end, t));
    }

    private void RestartNextMark()
    {
        // A delay left from the page before is dropped, or it would show the mark too early on
        // this one.
        StopRoutine(nextMarkRoutine);
        nextMarkRoutine = nextObj is null ? null : Invoke(() => nextObj.SetActive(true), NextMarkDelay);
    }

    private void PlayPageSound()
    {
        if (introData?.GetSound(currentIndex) is { Length: > 0 } sound)
            UISound.Play(sound);
    }
}
