/*
 * Takes the skill from the first parameter, picks the back effect's skin and reveal sound from its
 * grade, and passes it to the detail panel. The skill stays in selectItem, so a later Refresh can
 * hand it to the panel again.
 */
namespace Vortane.QX;

/// <summary>The skill information popup: a grade-coloured back effect with its reveal sound, and the skill's detail panel.</summary>
public sealed class SkillInfoPopup : UIPopup
{
    public SkillDetailUI? detailUI;
    public ISkillGetter? selectItem;
    public SkillModel? backEffect;

    /// <summary>The back effect's skin of a grade: "1" below 4, "2" for 4 and 5, "3" for 6, "4" above.</summary>
    public static string BackSkin(int grade) => grade switch
    {
        < 4 => "1",
        < 6 => "2",
        6 => "3",
        _ => "4",
    };

    /// <summary>
    /// Splits at 6 only, unlike BackSkin: grade 5 gives skin "2" with "get_grade_4", grade 6 gives
    /// skin "3" with "get_grade_5".
    /// </summary>
    public static string RevealSound(int grade) => grade < 6 ? "get_grade_4" : "get_grade_5";

    public override void ShowUI(object[] datas)
    {
        // A null first element fails this type pattern too, so the popup then opens with its
        // detail panel hidden.
        if (datas is [ISkillGetter shown, ..])
        {
            selectItem = shown;
            if (backEffect is not null)
            {
                UISound.Play("making_result");
                backEffect.skin = SkillArt.BackSprite(BackSkin(shown.grade));
                UISound.Play(RevealSound(shown.grade));
                backEffect.SetAnimation(SkillModel.Idle);
            }
        }
        else
        {
            selectItem = null;
        }
        if (selectItem is not null)
            detailUI?.ShowUI([selectItem]);
        else
            detailUI?.HideUI();
        SceneObject.SetActive(true);
        SetParam(datas);
    }

    public override void Refresh()
    {
        base.Refresh();
        if (selectItem is not null)
            detailUI?.Refresh(selectItem);
    }

    public void OnClosePressed()
    {
        UISound.Button();
        UIManager.Instance?.CloseWindow(SceneObject);
    }
}
