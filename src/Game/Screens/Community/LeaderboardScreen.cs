using System.Numerics;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The page of board cards; it reads the boards the service client cached and asks for nothing.</summary>
public sealed class LeaderboardScreen : MainScreen
{
    public const string OpenSound = "skill_room";

    public UIScrollView? scrollView;

    public override void ShowUI(object[] param)
    {
        UISound.Play(OpenSound);
        base.ShowUI(param);
        if (scrollView is not null)
        {
            scrollView.ResetPosition();
            scrollView.SetDragAmount(0, 0, false);
        }
        Log.Info("LeaderboardScreen", $"Shown, {parts.OfType<LeaderboardUI>().Count(c => c.leaderobardData is not null)} boards delivered");
    }
}
