using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The mark of a reward list with nothing in it: one wording and one look everywhere, built hidden.</summary>
public static class EmptyReward
{
    public const string Term = "NoReward";
    public const int FontSize = 18;

    public static UILabel Label(WindowLayout layout, SceneObject parent, float x, float y, int depth = 6)
    {
        var label = layout.Label(parent, "EmptyReward", UIText.Term(Term), x, y, FontSize, depth);
        label.Color = UIManager.TextColor_Beige;
        label.SceneObject.SetActive(false);
        return label;
    }
}
