using System.Numerics;
using Engine;
using Engine.Skeletal;

namespace Vortane.QX;

/// <summary>
/// The battle screen's two announcements over the middle of the battle, clear until played: the boss
/// warning banner and the wormhole run's count-down, both drawn inside the screen's panel.
/// </summary>
public static class BattleAlertLayout
{
    public const string WarningModel = "effect/warning_banner";
    public const string CountDownModel = "effect/countdown_digits";
    public const float WarningY = 40;
    public const float CountDownY = 30;
    public const int Depth = 48;

    public static void Build(SceneObject parent, BattleScreen screen)
    {
        screen.warning = Alert(parent, WarningModel, WarningY);
        screen.countDown = Alert(parent, CountDownModel, CountDownY);
    }

    // The models are authored at one unit a design pixel.
    private static SkeletonAnimation? Alert(SceneObject parent, string model, float y)
    {
        if (Resources.Instantiate(model, parent.Transform) is not { } piece || piece.GetComponent<SkeletonAnimation>() is not { } spine)
            return null;
        piece.Layer = Layers.UI;
        piece.Transform.LocalPosition = new Vector3(0, y, 0);
        piece.Transform.LocalScale = new Vector3(100, 100, 1);
        spine.PanelDepth = Depth;
        return spine;
    }
}
