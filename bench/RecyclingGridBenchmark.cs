using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Widgets;
using Vortane;
using Vortane.QX;

namespace Bench;

/// <summary>
/// One frame of a recycling grid being flung: the update (recycling and binding lines) and the
/// draw list. Neither may grow with the element count; <see cref="DrawCommands"/> is the size of
/// the frame's draw list.
/// </summary>
[MemoryDiagnoser]
public class RecyclingGridBenchmark
{
    private const float Cell = 52;
    private HeadlessHost host = null!;
    private UIScrollView view = null!;
    private float direction = 1;

    [Params(100, 10_000)]
    public int Items { get; set; }

    public int DrawCommands => host.Recorder.LastFrame.Count;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(GameApplication.Description);
        var ui = UIManager.Instance!;
        Resources.RegisterTemplate("bench/line", () =>
        {
            var line = new WindowLayout("Line");
            line.Root.AddComponent<UISprite>().SetDimensions(300, (int)Cell - 6);
            var row = line.Root.AddComponent<NumberLine>();
            row.label = line.Label(line.Root, "Text", "", 0, 0, 20, 1);
            return line.Root;
        });
        ListGridBase grid;
        using (SceneObject.DeferCreationCalls())
        {
            var list = new WindowLayout("Lines", ui.Transform);
            grid = list.ScrollGrid<ListGridBase>(list.Root, 0, 0, new Vector4(0, 0, 320, 520), null, 300, Cell, "bench/line");
            view = grid.GetComponentInParent<UIScrollView>()!;
        }
        grid.setData([.. Enumerable.Range(0, Items).Select(n => (ListDataBase)new Number(n))], 0);
        host.RunFor(3f);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>A fling: 37 units a frame, turning round at either end of the list.</summary>
    [Benchmark]
    public void FlingFrame()
    {
        var y = view.Transform.LocalPosition.Y;
        if (y > (Items - 12) * Cell || y < 0)
            direction = -direction;
        view.MoveRelative(new Vector3(0, 37 * direction, 0));
        host.Step();
    }

    private sealed class Number(int value) : ListDataBase
    {
        public int Value { get; } = value;
    }

    private sealed class NumberLine : ListObjectBase
    {
        public UILabel? label;

        public override void setLoad()
        {
            if (label is not null && data is Number number)
                label.Text = "Item " + number.Value;
        }
    }
}
