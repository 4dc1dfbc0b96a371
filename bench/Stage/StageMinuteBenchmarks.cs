using BenchmarkDotNet.Attributes;
using Engine;
using Vortane.QX;

namespace Bench.Stage;

/// <summary>
/// A minute of the first chapter's idle battle for a new player, headless, at the largest frame
/// step the frame loop allows (a minute of play divided by the time of one operation is the speed
/// over real time).
/// </summary>
[MemoryDiagnoser]
public class StageMinuteBenchmarks
{
    private const float LargestStep = Time.MaxDeltaTime;
    private const int StepsPerMinute = (int)(60 / LargestStep);

    private StageFixture game = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = new StageFixture();
        BattleStage.IsActiveBattle = false;
        game.Stage.StartBattleStage();
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    /// <summary>One minute of the idle battle in steps of 0.25 s.</summary>
    [Benchmark]
    public void StageMinute()
    {
        for (var i = 0; i < StepsPerMinute; i++)
            game.Host.Step(LargestStep);
    }
}
