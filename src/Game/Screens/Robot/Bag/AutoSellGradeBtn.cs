using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// A grade of the automatic-sell popup: lit while its tier is above 0, its tier marks uncovered up to
/// the tier; a tap steps the tier.
/// </summary>
public sealed class AutoSellGradeBtn : UIParts
{
    public PartsAutoSellPopup? parent;
    public List<SceneObject> tierDisableObj = [];
    public int grade;
    public UILabel? nameLabel;
    public UISprite? btnFrame;

    public override void Refresh()
    {
        var tier = parent?.GetSellTier(grade) ?? 0;
        if (nameLabel is not null)
        {
            nameLabel.Text = GradeName.Text(grade);
            if (parent is not null)
                nameLabel.Color = tier > 0 ? parent.enableColor : parent.disableColor;
        }
        if (btnFrame is not null)
            ShellArt.Use(btnFrame, tier > 0 ? ShellArt.NeonFrame : ShellArt.NeonFrameGray);
        for (var i = 0; i < tierDisableObj.Count; i++)
            tierDisableObj[i].SetActive(i >= tier);
    }

    public void OnClickBtn()
    {
        parent?.ToggelAutoSell(grade);
        Refresh();
    }
}
