/*
 * Shows one intro row as a chapter button and replays it when tapped. ShowUI takes the row,
 * Refresh draws it, and isClear, read from the intro record, decides both the lock and whether a
 * tap has any effect.
 */
using System.Globalization;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>A story chapter of the story popup: its number and title, locked until the chapter's stage is open.</summary>
public sealed class ChapterBtn : UIParts
{
    public UILabel? numberLabel;
    public UILabel? nameLabel;
    public SceneObject? lockObj;

    public IntroData? introData { get; private set; }

    public bool isClear => introData is { } row && VNRecord.introRecord?.IsClearIntro(row) == true;

    public override void ShowUI(object[] datas)
    {
        // Stored before the base call, so whatever that redraws uses the new row; without a row in
        // datas the former one stays.
        if (datas is [IntroData row, ..])
            introData = row;
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        if (introData is not { } row)
        {
            lockObj?.SetActive(true);
            return;
        }
        if (numberLabel is not null)
            numberLabel.Text = string.Format(CultureInfo.InvariantCulture, "NO.{0}", row.index);
        if (nameLabel is not null)
            nameLabel.Text = row.GetTitle();
        lockObj?.SetActive(!isClear);
    }

    public void OnClickBtn()
    {
        if (!isClear || UIManager.Instance is not { } ui)
            return;
        UISound.Button();
        if (ui.CheckCurrentWindow(UIManager.UIWindowType.Intro, []))
            return;
        // The null fills the continuation's place; Intro matches only an Action there, so it runs
        // with no callback.
        ui.SpawnUIScreen(UIManager.UIWindowType.Intro, true, introData!, null!);
    }
}
