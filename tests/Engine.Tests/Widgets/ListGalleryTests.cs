/*
 * Runs the list gallery scene end to end on a headless host: a jump to a far row, a wheel scroll
 * through the messages and a rolling number. The steps share one scene and depend on their order.
 * Clicks use screen points worked out from the UI positions, so moving a control in the scene
 * means changing them here.
 */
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

    [Fact]
    public void The_list_gallery_fills_its_grid_jumps_to_a_row_and_rolls_its_numbers()
    {
        using var log = Log.Capture();
        using (SceneObject.DeferCreationCalls())
            new ListGalleryScene().Build();
        // The host runs for a while after each action, so the checks see the settled state.
        host.RunFor(2f);
        Assert.Contains("Row 00001  ", host.Recorder.Texts);

        // "Row 5,000" sits at (-390, -292) in the UI.
        host.Click(178, 612);
        host.RunFor(2f);
        Assert.Contains("Row 05000  ", host.Recorder.Texts);
        Assert.DoesNotContain("Row 00001  ", host.Recorder.Texts);

        // The messages sit around (-60, -28): the wheel scrolls them and the ring follows.
        var table = SceneObject.FindFirstObjectOfType<Vortane.VNListTable>()!;
        host.PointerMove(new(508, 348));
        // One wheel step per frame spreads the scroll over 20 frames.
        for (var i = 0; i < 20; i++)
        {
            host.Scroll(-3);
            host.Step();
        }
        host.RunFor(1f);
        // The first item now shows a later entry than the first one, which proves that the table
        // moved its items along the data.
        Assert.True(table.FirstItem!.dataIndex > 0);
        Assert.Contains(host.Recorder.Texts, t => t.StartsWith("Pilot", StringComparison.Ordinal));

        // "Gold ×10" sits at (215, -265).
        host.Click(783, 585);
        host.RunFor(1f);
        Assert.Contains("105K", host.Recorder.Texts);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }
}
