/*
 * Shows one cell of the kind grid and passes taps on it to the grid. The kind is looked up from
 * the row data by the cell's index, so a row with an empty place yields null, and that cell hides
 * itself and answers a tap with the fail sound.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>One skill-ball kind: its ball by grade on a square frame with its name, marked while selected.</summary>
public sealed class SkillBallItem : ListObjectChildBase
{
    public SkillBallGrid? m_parentGrid;
    public SceneObject? selectObj;
    public UISprite? icon;
    public UISprite? frame;
    public UILabel? nameLabel;
    public List<GradeRateUI> rateUI = [];

    public SkillBallData? kind => (data as SkillBallGridData)?.At(index);

    /// <summary>
    /// Cached at the first successful cast; while the cast gives null, the next read tries again.
    /// </summary>
    private SkillBallGrid? grid => m_parentGrid ??= gridBase as SkillBallGrid;

    public override void SetData(ListObjectBase owner, int position)
    {
        base.SetData(owner, position);
        if (kind is not { } shown)
        {
            Hide();
            return;
        }
        Show();
        // Comparing with true turns a missing grid into "not selected".
        selectObj?.SetActive(grid?.IsSelected(shown) == true);
        if (icon is not null)
            SkillArt.Use(icon, SkillArt.BallSprite(shown.grade));
        if (frame is not null)
            SkillArt.Use(frame, SkillArt.SquareOff);
        if (nameLabel is not null)
            nameLabel.Text = shown.name ?? "";
    }

    public void OnClickItem()
    {
        if (kind is not { } shown)
        {
            UISound.Fail();
            return;
        }
        UISound.Button();
        // The grid ignores a tap on the kind already selected.
        grid?.SelectData(shown);
    }
}
