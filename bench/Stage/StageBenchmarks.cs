using BenchmarkDotNet.Attributes;

namespace Bench.Stage;

/// <summary>
/// One shown frame of five robots against five enemies of the first stage, with effects. Every
/// iteration is the same window of frames of a fresh fight (its first <see cref="Frames"/>), so the
/// mean does not depend on how far an earlier iteration took the battle.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(Frames, 1)]
public class StageBenchmarks
{
    /// <summary>Ten seconds of the fight: shots, hits, numbers and falls, before either camp is gone.</summary>
    private const int Frames = 600;

    private StageFixture? game;

    [IterationSetup(Target = nameof(BattleFrame))]
    public void StartFight()
    {
        game?.Dispose();
        game = new StageFixture();
        game.StartFight();
    }

    [GlobalCleanup]
    public void Cleanup() => game?.Dispose();

    /// <summary>The next frame of the iteration's fight.</summary>
    [Benchmark]
    public void BattleFrame() => game!.Host.Step(1 / 60f);
}
