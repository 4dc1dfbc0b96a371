using Engine.Widgets;

namespace Vortane.QX;

/// <summary>A grade of the grade selection popup: lit while picked; a tap picks or unpicks it.</summary>
public sealed class GradeBtn : UIParts
{
    public GradeSelectPopup? parent;
    public int grade;
    public UILabel? nameLabel;
    public UISprite? btnFrame;

    public override void Refresh()
    {
        var picked = parent?.IsSelected(grade) ?? false;
        if (nameLabel is not null)
        {
            nameLabel.Text = GradeName.Text(grade);
            if (parent is not null)
                nameLabel.Color = picked ? parent.enableColor : parent.disableColor;
        }
        if (btnFrame is not null)
            ShellArt.Use(btnFrame, picked ? ShellArt.NeonFrame : ShellArt.NeonFrameGray);
    }

    public void OnClickBtn() => parent?.OnClickGradeBtn(grade);
}
