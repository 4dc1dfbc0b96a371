using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The core-stone marks of a unit's extend level: one blinking mark per level up to five.</summary>
public sealed class RobotExtendMark : Component
{
    public const string MarkFormat = "corestone_icon_{0}";

    public readonly List<AutoAlphaAnimte> activeMarks = [];

    public static string MarkSprite(int grade) => string.Format(System.Globalization.CultureInfo.InvariantCulture, MarkFormat, grade + 1);

    /// <summary>Shows the first <paramref name="extendCnt"/> marks in the sprite of the grade above the unit's.</summary>
    public void ShowUI(int grade, int extendCnt)
    {
        SceneObject.SetActive(true);
        var sprite = MarkSprite(grade);
        for (var i = 0; i < activeMarks.Count; i++)
        {
            var mark = activeMarks[i];
            mark.Stop();
            mark.SceneObject.SetActive(i < extendCnt);
            if (mark.target is not UIWidget widget)
                continue;
            if (widget is UISprite picture)
                picture.SpriteName = sprite;
            widget.Color = Color.White;
        }
    }

    public void HideUI() => SceneObject.SetActive(false);

    /// <summary>After <see cref="ShowUI"/>: the marks an extension would add blink, the others stay still.</summary>
    public void ShowAndNextAnimate(int grade, int extendCnt, int increaseCnt)
    {
        for (var i = 0; i < activeMarks.Count; i++)
        {
            if (i < extendCnt)
            {
                activeMarks[i].Stop();
            }
            else if (i < extendCnt + increaseCnt)
            {
                activeMarks[i].SceneObject.SetActive(true);
                activeMarks[i].Play();
            }
        }
    }
}
