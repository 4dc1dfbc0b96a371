/*
 * Builds the whole gallery scene on a headless 1136 by 640 host and uses it as a player would, by
 * pointer and wheel. The model library is loaded before the scene is built, and the atlas library
 * is cleared after the host is disposed.
 */
using Desktop.Scenes.Gallery;
using Engine.Art;
using Engine.Skeletal;
using Engine.Widgets;

namespace Engine.Tests.Widgets;

public sealed class GalleryTests : IDisposable
{
    private readonly HeadlessHost host = new(1136, 640);

    public GalleryTests() => ModelLibrary.Load();

    public void Dispose()
    {
        host.Dispose();
        AtlasLibrary.Clear();
    }

    [Fact]
    public void The_gallery_builds_draws_every_part_and_answers_its_controls()
    {
        using var log = Log.Capture();
        using (SceneObject.DeferCreationCalls())
            new GalleryScene().Build();
        host.Step(60);

        Assert.DoesNotContain(log.Entries, e => e.Level != LogLevel.Info);
        var texts = host.Recorder.Texts.ToList();
        Assert.Contains("Row 001  ", texts);
        // All 100 rows exist as children, yet a row scrolled out of view must not reach the
        // recorder.
        Assert.DoesNotContain(texts, t => t.StartsWith("Row 020", StringComparison.Ordinal));
        Assert.Contains("Reinforce part?", texts);
        Assert.Equal(100, SceneObject.Find("Rows")!.Transform.ChildCount);

        // The Yes button sits at (-180, -225) in the UI: 568 - 180, 320 + 225 on screen.
        host.PointerDown(new(388, 545));
        host.Step();
        host.PointerUp();
        host.Step(2);
        Assert.Contains("Yes pressed", host.Recorder.Texts);

        host.PointerMove(new(148, 320));
        // The pointer must be over the list before the wheel turns.
        host.Scroll(-20);
        host.Step(2);
        Assert.DoesNotContain("Row 001  ", host.Recorder.Texts);
    }
}
