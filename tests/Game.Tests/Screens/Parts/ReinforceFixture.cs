using Engine.Skeletal;
using Game.Tests.Screens.Robot;
using Vortane;
using Vortane.QX;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Parts;

/// <summary>
/// A signed-in player (the token check passes) with the reinforcement windows, their effects and sounds;
/// core steps can be replaced by rows of the test's own for grade 6, whose engine is part 10602.
/// </summary>
public abstract class ReinforceFixture : SignedInRobotFixture
{
    public const int GradeSixEngine = 10602;

    private static readonly string[] StepColumns =
        ["id", "grade", "step", "needGold", "needHyperCoreStone", "recorver_reinforce_HyperResetStone", "powerBonus", "reinforce_result", "reinforce_result_ratio", "reset_cash", "reset_reward_gold", "reset_reward_HyperCoreStone"];

    protected PartsInventory PartsInv => VNRecord.itemRecord!.partsInv;

    protected void Prepare()
    {
        ModelLibrary.Load(Path.Combine(Game.Tests.Tables.TableFixture.ContentFolder, "models"));
        ModelLibrary.RegisterAll();
        SoundManager.Reset();
        SoundBank.RegisterAll();
        _ = SoundManager.instance;
        Well512.SetState([.. Enumerable.Range(0, 16).Select(i => (uint)(i * 2654435761u + 17u))]);
    }

    /// <summary>The core steps of grade 6, one (results, weights) pair a level, each costing 1000 gold and one stone.</summary>
    protected static void Steps(params (string Results, string Weights)[] steps)
    {
        var rows = new List<string> { string.Join("\t", StepColumns) };
        for (var i = 0; i < steps.Length; i++)
            rows.Add(string.Join("\t", 900 + i, 6, i + 1, 1000, 1, 1, 0.05, steps[i].Results, steps[i].Weights, 50, 500, 1));
        var path = TableStorage.GetTablePath(PartsReinforceTable.TableName);
        File.WriteAllText(path, Game.Tests.Tables.TableFixture.Encrypt(string.Join("\n", rows)));
        PartsReinforceTable.LoadTable();
    }

    protected void SetWealth(long gold, int stones)
    {
        Wallet.SpendWealth(VNWealth.WealthType.gold, Wallet.GetWealth(VNWealth.WealthType.gold));
        Wallet.IncreaseWealth(VNWealth.WealthType.gold, gold, false, false);
        Wallet.SpendWealth(VNWealth.WealthType.hyperCoreStone, Wallet.GetWealth(VNWealth.WealthType.hyperCoreStone));
        if (stones > 0)
            Wallet.IncreaseWealth(VNWealth.WealthType.hyperCoreStone, stones, false, false);
    }

    /// <summary>A held part of the row at the reinforce and core levels.</summary>
    protected PartsItem Held(int id, int reinforce = 0, int core = 0, int itemLevel = 10)
    {
        var part = new PartsItem(ItemTable.GetItem(id)!, itemLevel, reinforce, core);
        PartsInv.AddParts(part, false);
        return part;
    }

    /// <summary>A grade-6 engine at its top gauge level, ready for the core.</summary>
    protected PartsItem CoreReady(int core = 0) => Held(GradeSixEngine, 6, core);

    protected PartsReinforcePopup OpenCore(PartsItem? part) =>
        Open<PartsReinforcePopup>(W.PartsCoreReinforcePopup, part is null ? [] : [part]);

    protected PartsReinforcePopup OpenGauge(PartsItem part) => Open<PartsReinforcePopup>(W.PartsReinforcePopup, part);

    /// <summary>Whether the sound started just now: a second start within the repeat delay is refused.</summary>
    protected static bool Played(string sound) => SoundManager.instance!.PlaySound(sound) is null;

    protected static bool TokenPending => Loading.IsContain(BackendManager.BusyKey);

    protected static YesNoPopup? Question() => Game.Tests.Support.OpenWindows.Top<YesNoPopup>();

    protected static OKPopup? Notice() => Game.Tests.Support.OpenWindows.Top<OKPopup>();

    /// <summary>Frames until the condition holds, within the given seconds of game time.</summary>
    protected void StepUntil(Func<bool> done, float seconds)
    {
        for (var waited = 0f; waited < seconds && !done(); waited += 1 / 60f)
            game.Host.Step();
        Assert.True(done(), $"not within {seconds} s");
    }
}
