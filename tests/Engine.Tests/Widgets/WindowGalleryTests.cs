/*
 * Builds the window gallery scene headlessly and clicks through it by screen position, judging the
 * outcome by the texts the recorder saw drawn and by the busy indicator's static state.
 */
using Desktop.Scenes.Gallery;
using Engine.Art;
using Engine.Localization;

namespace Engine.Tests.Widgets;

public sealed class WindowGalleryTests : IDisposable
{
    private readonly HeadlessHost host = new(1136, 640);

    /// <summary>
    /// The atlases and the localization are static, so they are cleared here to keep them from
    /// leaking into other tests.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        AtlasLibrary.Clear();
        LocalizationManager.Reset();
    }

    [Fact]
    public void The_window_gallery_opens_a_dialog_that_answers_and_holds_the_busy_indicator_for_two_seconds()
    {
        using var log = Log.Capture();
        using (SceneObject.DeferCreationCalls())
            new WindowGalleryScene().Build();
        host.Step(10);

        // "Yes / No" sits at (-370, 155) in the UI: 568 - 370, 320 - 155 on screen.
        host.Click(198, 165);
        host.RunFor(0.5f);
        Assert.Contains("Reinforce part?", host.Recorder.Texts);
        host.Click(448, 415);
        host.RunFor(0.5f);
        Assert.DoesNotContain("Reinforce part?", host.Recorder.Texts);
        Assert.Contains("Yes", host.Recorder.Texts);

        host.Click(898, 309);
        Assert.True(Vortane.QX.Loading.isEnable);
        // The same button that opened the dialog before must do nothing while the indicator is up.
        host.Click(198, 165);
        Assert.DoesNotContain("Reinforce part?", host.Recorder.Texts);
        host.RunFor(2.3f);
        Assert.Null(Vortane.QX.Loading.Instance);

        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }
}
