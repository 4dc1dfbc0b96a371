/*
 * Checks the banner shown when a boss wave ends, for a win and for a loss. The real layout is
 * registered under the window's path before the popup is opened, then host time runs through
 * fade-in, fade-out and self-removal.
 */
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Battle;

public sealed class GameOverPopupTests : BattleScreenFixture
{
    [Theory]
    [InlineData(W.BossClear, true)]
    [InlineData(W.GameOver_Boss, false)]
    public void The_banner_text_fades_in_on_start_out_on_end_and_the_banner_hides_itself(W type, bool clear)
    {
        Resources.RegisterTemplate(UIManager.WindowPath(type), () => GameOverLayout.Build(type, clear));
        try
        {
            Assert.True(Screen.ShowGameOverPopup(WaveType.Boss, clear));
            var popup = Screen.mGameOverPopup!.GetComponent<GameOverPopup>()!;
            Assert.Equal(0, popup.text!.Alpha);

            Host.RunFor(0.25f + GameOverPopup.FadeSeconds + 0.1f, 0.05f);
            Assert.Equal(1, popup.text.Alpha);

            // Subtracts the time already run, so this sample falls at 1.9 s + FadeSeconds + 0.05 s
            // after opening.
            Host.RunFor(1.9f + GameOverPopup.FadeSeconds + 0.05f - (0.25f + GameOverPopup.FadeSeconds + 0.1f), 0.05f);
            Assert.Equal(0, popup.text.Alpha, 0.01f);
            Assert.NotNull(Screen.mGameOverPopup);

            Host.RunFor(1.5f, 0.05f);
            Assert.Null(Screen.mGameOverPopup);
            Assert.False(UI.ContainsWindow(type));
        }
        finally
        {
            // Puts a plain popup back under this path even when an assertion failed.
            Resources.RegisterTemplate(UIManager.WindowPath(type), () => WindowLayout.Popup<UIPopup>(type.ToString(), 200, 100, out _, out _).Root);
        }
    }
}
