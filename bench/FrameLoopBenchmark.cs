/*
 * Steps a headless host over one camera and a set of items, each turned by a Spinner and drawn by
 * a Dot. Setup builds the scene for each Objects value, and Frame keeps advancing that same scene,
 * so state carries over between measured frames.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench;

/// <summary>One headless frame of a busy scene: updates, routines and drawing of many objects.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    private HeadlessHost host = null!;

    [Params(100, 1000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(Vortane.GameApplication.Description);
        new SceneObject("camera").AddComponent<Camera>();
        for (var i = 0; i < Objects; i++)
        {
            var item = new SceneObject($"item {i}");
            item.AddComponent<Spinner>();
            item.AddComponent<Dot>();
        }
        // One step before measuring keeps first-frame work out of the results.
        host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.Step();

    private sealed class Spinner : Component
    {
        protected override void Start() => StartRoutine(Pulse());

        protected override void Update() => Transform.LocalEulerAngles += new System.Numerics.Vector3(0, 0, 90 * Time.DeltaTime);

        private IEnumerator Pulse()
        {
            // Never ends, so each wait allocates a new object: 1000 items make about 2000 per
            // second of game time.
            while (true)
                yield return new WaitForSeconds(0.5f);
        }
    }

    private sealed class Dot : Renderable
    {
        public override void Render(IRenderer renderer, Camera camera)
        {
            var at = camera.WorldToScreenPoint(Transform.Position);
            renderer.FillCircle(new System.Numerics.Vector2(at.X, at.Y), 4, Color.White);
        }
    }
}
