using System.Collections;
using System.Globalization;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Game.Tests.Screens;
using Game.Tests.Support;
using Game.Tests.Tables;

namespace Game.Tests.Shell;

/// <summary>
/// After <see cref="GameManagers.Reset"/> every static of the game and its kits is as a process that
/// never ran the game has it: a fresh copy of the assemblies, loaded apart, is the measure.
/// </summary>
public sealed class GameResetTests
{
    private static readonly string[] GameAssemblies = ["Game", "ServiceKits"];

    // Statics that stay across a reset on purpose; none of them holds a player's or a run's state.
    private static readonly HashSet<string> Kept =
    [
        // A parser and a buffer kept for reuse, emptied on every use.
        "Vortane.LenientJsonReader.idle",
        "Vortane.BackendEntity.copyBuffer",
        // The reset hooks of the singleton types, one per type used so far.
        "Vortane.Singletons.resets",
    ];

    [Fact]
    public async Task After_a_signed_in_run_and_a_battle_the_reset_leaves_every_static_as_a_fresh_process_has_it()
    {
        await using (var game = await GameHarness.StartAsync())
        {
            TableFixture.WriteContentTables();
            await game.StartRecordsAsync(false);
        }
        using (var battle = new BattleScreenFixture())
        {
            battle.StartBattle();
            battle.Host.RunFor(2f);
        }
        GameManagers.Reset();

        AssertAllFresh();
    }

    [Fact]
    public void Every_settable_static_and_static_list_changed_by_hand_is_put_back()
    {
        GameManagers.Reset();
        var fields = StaticFields(Loaded()).ToList();
        var before = fields.ToDictionary(f => f, f => f.GetValue(null));
        try
        {
            foreach (var field in fields)
                Poison(field);

            GameManagers.Reset();

            AssertAllFresh();
        }
        finally
        {
            // A static the reset missed must not stay poisoned for the tests after this one.
            foreach (var (field, value) in before.Where(b => !b.Key.IsInitOnly))
                field.SetValue(null, value);
            GameManagers.Reset();
        }
    }

    private static void AssertAllFresh()
    {
        var differences = Differences();
        Assert.True(differences.Count == 0, "Statics not put back:\n" + string.Join("\n", differences));
    }

    private static List<string> Differences()
    {
        var now = Describe(Loaded());
        var context = new FreshContext();
        try
        {
            var fresh = Describe(GameAssemblies.Select(name => context.LoadFromAssemblyName(new AssemblyName(name))).ToList());
            return [.. now.Where(f => !Kept.Contains(f.Key) && fresh.TryGetValue(f.Key, out var initial) && !initial.StartsWith("unreadable", StringComparison.Ordinal) && !Same(initial, f.Value))
                .Select(f => $"{f.Key}: {f.Value}, fresh {fresh[f.Key]}")];
        }
        finally
        {
            context.Unload();
        }
    }

    // Times a start computes from the clock (the next day's rollover) match within a minute.
    private static bool Same(string initial, string now) =>
        initial == now || initial.StartsWith("time ", StringComparison.Ordinal) && now.StartsWith("time ", StringComparison.Ordinal)
            && Math.Abs(long.Parse(initial[5..], CultureInfo.InvariantCulture) - long.Parse(now[5..], CultureInfo.InvariantCulture)) < TimeSpan.TicksPerMinute;

    private static List<Assembly> Loaded() =>
        [.. GameAssemblies.Select(name => AppDomain.CurrentDomain.GetAssemblies().Single(a => a.GetName().Name == name && AssemblyLoadContext.GetLoadContext(a) == AssemblyLoadContext.Default))];

    /// <summary>The static fields of the assemblies' types and of the closed generic bases they derive from, compiler-made ones left out.</summary>
    private static IEnumerable<FieldInfo> StaticFields(List<Assembly> assemblies)
    {
        var types = assemblies.SelectMany(Types).ToList();
        var closedBases = types.SelectMany(BaseChain).Where(t => t.IsConstructedGenericType && assemblies.Contains(t.Assembly));
        return types.Concat(closedBases).Distinct()
            .Where(t => !t.ContainsGenericParameters && t.GetCustomAttribute<CompilerGeneratedAttribute>() is null && !t.Name.StartsWith('<'))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && f.GetCustomAttribute<FixedBufferAttribute>() is null);
    }

    private static IEnumerable<Type> Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }

    private static IEnumerable<Type> BaseChain(Type type)
    {
        for (var t = type.BaseType; t is not null; t = t.BaseType)
            yield return t;
    }

    private static Dictionary<string, string> Describe(List<Assembly> assemblies)
    {
        var described = new Dictionary<string, string>();
        foreach (var field in StaticFields(assemblies))
        {
            string text;
            try
            {
                // A readonly field keeps its object: only what it holds (a list's count) can change.
                text = Describe(field.GetValue(null), field.IsInitOnly ? 0 : 1);
            }
            catch (TargetInvocationException e)
            {
                text = "unreadable: " + e.InnerException?.GetType().Name;
            }
            described[Name(field)] = text;
        }
        return described;
    }

    private static string Name(FieldInfo field)
    {
        var type = field.DeclaringType!;
        var name = type.IsConstructedGenericType
            ? $"{type.GetGenericTypeDefinition().FullName}[{string.Join(",", type.GenericTypeArguments.Select(a => a.FullName))}]"
            : type.FullName;
        var member = field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;
        return name + "." + member;
    }

    /// <summary>A value as text that compares across the two loads: plain values as they are, lists by their count, objects by their fields.</summary>
    private static string Describe(object? value, int depth) => value switch
    {
        null => "null",
        string text => '"' + text + '"',
        Type type => type.FullName ?? type.Name,
        MemberInfo member => member.Name,
        Delegate handler => $"{handler.GetInvocationList().Length} handlers",
        DateTime time => "time " + time.Ticks.ToString(CultureInfo.InvariantCulture),
        IFormattable plain when value.GetType().IsPrimitive || value.GetType().IsEnum || value is decimal or TimeSpan or DateTimeOffset or Guid
            => plain.ToString(null, CultureInfo.InvariantCulture),
        bool flag => flag ? "true" : "false",
        ICollection list => $"{value.GetType().Name} of {list.Count}",
        _ when CountOf(value) is { } count => $"{value.GetType().Name} of {count}",
        Engine.Component component => component.IsDestroyed ? "destroyed " + value.GetType().Name : "live " + value.GetType().Name,
        _ when depth == 0 || value.GetType().IsValueType && value.GetType().IsPrimitive => value.GetType().Name,
        _ => value.GetType().Name + " {" + string.Join(", ", value.GetType()
            .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Select(f => f.Name + "=" + Describe(f.GetValue(value), depth - 1))) + "}",
    };

    private static int? CountOf(object value) =>
        value is IEnumerable && value.GetType().GetProperty("Count")?.GetValue(value) is int count ? count : null;

    /// <summary>Moves a settable static off its value where its type allows; static lists are filled by the run in the other test.</summary>
    private static void Poison(FieldInfo field)
    {
        var type = field.FieldType;
        var value = field.GetValue(null);
        if (!field.IsInitOnly)
        {
            object? changed = value switch
            {
                bool flag => !flag,
                int n => n + 7,
                long n => n + 7,
                float n => n + 7,
                double n => n + 7,
                string text => text + "~",
                DateTime time => time.AddDays(3),
                TimeSpan span => span + TimeSpan.FromSeconds(7),
                Enum => Enum.ToObject(type, Convert.ToInt64(value, CultureInfo.InvariantCulture) + 1),
                Delegate handler => Delegate.Combine(handler, Handler(type)),
                null when typeof(Delegate).IsAssignableFrom(type) => Handler(type),
                _ => value,
            };
            if (!ReferenceEquals(changed, value))
                field.SetValue(null, changed);
        }
    }

    private static Delegate Handler(Type type)
    {
        var invoke = type.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
        return Expression.Lambda(type, Expression.Default(invoke.ReturnType), parameters).Compile();
    }

    /// <summary>A second, unloadable copy of the game's assemblies (and the engine under them) whose statics no test has touched.</summary>
    private sealed class FreshContext() : AssemblyLoadContext("fresh statics", isCollectible: true)
    {
        private static readonly HashSet<string> Own = ["Game", "ServiceKits", "Engine"];

        protected override Assembly? Load(AssemblyName name) =>
            name.Name is { } simple && Own.Contains(simple) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, simple + ".dll")) : null;
    }
}
