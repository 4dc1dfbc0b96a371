using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Localization;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The chapter synopsis window: loads the chapter's scene "UI/Intro/synopsis_{n}", shows the
/// chapter's number and name and plays its dialogue. A chapter without a scene ends at once.
/// </summary>
public sealed class Synopsis : StoryWindow<Synopsis>
{
    public const string ScenePathFormat = "UI/Intro/synopsis_{0}";
    public const string Music = "synopsis_short";

    public SynopsisPage? synopsisPage;
    public Transform? content;
    public int chapterID;
    public UILabel? chapterLabel;
    public UILabel? cahpterNameLabel;

    public static string ScenePath(int number) => string.Format(CultureInfo.InvariantCulture, ScenePathFormat, number);

    public static bool HasSynopsis(int number) => Resources.HasTemplate(ScenePath(number));

    /// <summary>Params: the continuation, then the chapter number (else the selected stage's chapter).</summary>
    public override void ShowUI(object[] datas)
    {
        SceneObject.SetActive(true);
        SetParam(datas);
        SoundManager.instance?.PlayBgm(Music, 1f);
        var continuation = datas is [Action next, ..] ? next : null;
        chapterID = datas is [_, int chapter, ..] ? chapter : VNRecord.battleRecord?.selectStageInfo?.chapter ?? 0;
        if (synopsisPage is null)
            _LoadSynopsisPage();
        if (synopsisPage is null)
        {
            Log.e($"[Synopsis] Chapter {chapterID} has no synopsis scene {ScenePath(chapterID)}.");
            HideUI();
            continuation?.Invoke();
            return;
        }
        if (chapterLabel is not null)
            chapterLabel.Text = Term("CHAPTER_{0}");
        if (cahpterNameLabel is not null)
            cahpterNameLabel.Text = Term("chapter_name_{0}");
        synopsisPage.Show(continuation);
    }

    public void _LoadSynopsisPage()
    {
        if (Resources.Instantiate(ScenePath(chapterID), content) is not { } scene || scene.GetComponent<SynopsisPage>() is not { } page)
            return;
        synopsisPage = page;
        KeepPanelsAbove(scene);
        page.Init();
        page.parentSynopsis = this;
        scene.Transform.LocalPosition = Vector3.Zero;
        scene.Transform.LocalScale = Vector3.One;
    }

    // The scene's own panels stand above the window's and move with it.
    private void KeepPanelsAbove(SceneObject scene)
    {
        if (GetComponent<UIWindow>() is not { panel: { } own } window)
            return;
        foreach (var panel in scene.GetComponentsInChildren<UIPanel>(includeInactive: true))
        {
            panel.Depth += own.Depth;
            panel.SortingOrder += own.SortingOrder;
            window.childPanel.Add(panel);
        }
    }

    public void OnClickSkip()
    {
        if (synopsisPage is not { isEnd: false } page)
            return;
        UISound.Button();
        page.EndSynopsis();
    }

    /// <summary>The back key taps the scene and is never passed on.</summary>
    public override bool BackBtnAction()
    {
        synopsisPage?.OnClickBG();
        return true;
    }

    public override bool CheckSameOpen(object[] datas) => true;

    private string Term(string format) =>
        LocalizationManager.GetTranslation(string.Format(CultureInfo.InvariantCulture, format, chapterID)) ?? "";
}
