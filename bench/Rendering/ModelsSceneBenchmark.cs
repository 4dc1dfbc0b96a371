using BenchmarkDotNet.Attributes;
using Desktop.Scenes;
using Engine;
using Engine.Skeletal;
using Vortane;
using Vortane.QX;

namespace Bench.Rendering;

/// <summary>
/// One frame of the models scene (nine models playing, sparks, a trail, their labels) on the
/// recording renderer: the frame time, and the draw calls a device renderer would send for it.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(DrawCallsColumn.Config))]
public class ModelsSceneBenchmark
{
    private HeadlessHost host = null!;

    /// <summary>Builds the scene and runs two seconds of it, so every model is mid-animation.</summary>
    public static HeadlessHost Start()
    {
        var host = new HeadlessHost(GameApplication.Description);
        SoundBank.RegisterAll();
        ModelLibrary.Load();
        ModelLibrary.RegisterAll();
        using (SceneObject.DeferCreationCalls())
            new ModelsGalleryScene().Build();
        host.Step(120);
        return host;
    }

    [GlobalSetup]
    public void Setup() => host = Start();

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public int Frame()
    {
        host.Step();
        return host.Recorder.DrawCalls;
    }
}
