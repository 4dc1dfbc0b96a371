using System.Text.RegularExpressions;
using Engine.Skeletal;
using Game.Tests.Support;

namespace Game.Tests.Battle;

/// <summary>
/// Every effect the code and the content tables show by name has a template the pool can build (a
/// model of content/models or one of the game's own templates): a missing one shows nothing. One
/// the pool is asked for without a template is warned of once.
/// </summary>
public sealed partial class PlayedEffectsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public PlayedEffectsTests()
    {
        EffectObject.ResetMissing();
        ModelLibrary.Load();
        ModelLibrary.RegisterAll();
        GameScene.RegisterTemplates();
    }

    public void Dispose()
    {
        host.Dispose();
        EffectObject.ResetMissing();
    }

    // A constant named for an effect (not a prefix, a path pattern or an animation name).
    [GeneratedRegex(@"const string (?!\w*(?:Prefix|Format|Animation)\b)\w*(?:[Ee]ffect|EFFECT|Tombstone)\w*\s*=\s*""(?:effect/)?(?<name>[^""{/]*[^""{/_])""")]
    private static partial Regex EffectValue();

    // The first argument of a call that shows or drops an effect by name.
    [GeneratedRegex(@"(?:ShowObject(?:_LocalPosition)?|ShowBattleEffect|ShowEffectObject|ShowEffect|DropPieces?)\(\s*(?<args>""[^""]*""|[\w.]+|\w+\s*\?\s*""[^""]*""\s*:\s*""[^""]*"")\s*,")]
    private static partial Regex EffectCall();

    // The effects a battle condition attaches, and the ones a battle pre-builds.
    [GeneratedRegex(@":\s*BattleCondition\(BattleConditionType\.\w+,\s*\w+,(?<args>[^;]*)\)")]
    private static partial Regex ConditionEffects();

    [GeneratedRegex(@"DefaultEffects\s*=\s*\[(?<args>[^\]]*)\]")]
    private static partial Regex DefaultEffects();

    private static IEnumerable<(string Name, string Where)> Played() =>
        PlayedNames.Captures(EffectValue()).Concat(PlayedNames.Arguments(EffectCall()))
            .Concat(PlayedNames.Arguments(ConditionEffects())).Concat(PlayedNames.Arguments(DefaultEffects()))
            .Concat(PlayedNames.Column("skill", "hitEffect")).Concat(PlayedNames.Column("enemySkill", "hitEffect"))
            .Concat(PlayedNames.Column("useItem", "dropEffect"))
            .Where(p => p.Name.Length > 0).DistinctBy(p => p.Name);

    [Fact]
    public void Every_effect_shown_by_name_has_a_template_the_pool_builds()
    {
        Assert.Contains(Played(), p => p.Name == "status_stun");
        Assert.Contains(Played(), p => p.Name == "skill_ifrit");

        var missing = Played().Where(p => EffectObject.CreateEffectObject(p.Name) is null).Select(p => $"{p.Name} ({p.Where})").ToList();

        Assert.True(missing.Count == 0, "Shown without a template:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void An_effect_without_a_template_shows_nothing_and_is_warned_of_once()
    {
        using var log = Engine.Log.Capture();

        Assert.Null(EffectObjectPool.Instance!.ShowObject("no_such_effect", true, null));
        Assert.Null(EffectObjectPool.Instance.ShowObject("no_such_effect", true, null));

        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("effect/no_such_effect", StringComparison.Ordinal));
    }
}
