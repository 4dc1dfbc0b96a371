using Desktop.Scenes.Gallery;
using Engine.Art;

namespace Engine.Tests.Widgets;

public sealed class ListGalleryTests : IDisposable
{
    private readonly HeadlessHost host = new(1136, 640);

    public void Dispose()
    {
        host.Dispose();
        AtlasLibrary.Clear();
    }

    private void Click(float x, float y)
    {
        host.PointerMove(new(x, y));
        host.PointerDown(new(x, y));
        host.Step();
        host.PointerUp();
        host.Step();
    }

    [Fact]
    public void The_list_gallery_fills_its_grid_jumps_to_a_row_and_rolls_its_numbers()
    {
        using var log = Log.Capture();
        using (SceneObject.DeferCreationCalls())
            new ListGalleryScene().Build();
        host.RunFor(2f);
        Assert.Contains("Row 00001  ", host.Recorder.Texts);

        // "Row 5,000" sits at (-350, -292) in the UI.
        Click(218, 612);
        host.RunFor(2f);
        Assert.Contains("Row 05000  ", host.Recorder.Texts);
        Assert.DoesNotContain("Row 00001  ", host.Recorder.Texts);

        // "Gold ×10" sits at (40, -265).
        Click(608, 585);
        host.RunFor(1f);
        Assert.Contains("105K", host.Recorder.Texts);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }
}
