using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Vortane.QX;

/// <summary>The carousel of the wormhole boards' cards: one shown, the arrows slide the next one in from the side.</summary>
public sealed class WormholeLeaderboardUI : UIParts
{
    public const float SlideX = 650;
    public const float SlideTime = 0.3f;

    public List<LeaderboardUI> leaderboardUI { get; } = [];

    public int currentIndex { get; private set; }

    public int prevIndex { get; private set; }

    public override void Refresh()
    {
        base.Refresh();
        foreach (var card in leaderboardUI)
            card.Refresh();
    }

    public void OnClickLeftBtn()
    {
        if (leaderboardUI.Count == 0)
            return;
        prevIndex = currentIndex;
        currentIndex = currentIndex == 0 ? leaderboardUI.Count - 1 : currentIndex - 1;
        UISound.Button();
        LeftAnimate();
    }

    public void OnClickRightBtn()
    {
        if (leaderboardUI.Count == 0)
            return;
        prevIndex = currentIndex;
        currentIndex = currentIndex == leaderboardUI.Count - 1 ? 0 : currentIndex + 1;
        UISound.Button();
        RightAnimate();
    }

    public void LeftAnimate() => Slide(-SlideX);

    public void RightAnimate() => Slide(SlideX);

    // The new card comes in from the side it is on; the previous one leaves to the other side.
    private void Slide(float from)
    {
        if (prevIndex == currentIndex)
            return;
        var next = leaderboardUI[currentIndex].SceneObject;
        var previous = leaderboardUI[prevIndex].SceneObject;
        next.Transform.LocalPosition = new Vector3(from, 0, 0);
        previous.Transform.LocalPosition = Vector3.Zero;
        Move(next, Vector3.Zero);
        Move(previous, new Vector3(-from, 0, 0));
    }

    private static void Move(SceneObject card, Vector3 to) =>
        Tweener.MoveTo(card, TweenArgs.Hash("position", to, "time", SlideTime, "islocal", true, "easetype", Engine.Tweening.Ease.Linear, "ignoretimescale", true));
}
