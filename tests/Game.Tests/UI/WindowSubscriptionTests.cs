using System.Reflection;
using System.Runtime.CompilerServices;
using Game.Tests.Screens;

namespace Game.Tests.UI;

/// <summary>
/// A hidden window leaves no subscription behind: every built popup and main screen of the catalogue is
/// opened over a new player's battle and closed, and afterwards no event of the records, the battle, the
/// services or any other live object still holds a handler of the window's components.
/// </summary>
public sealed class WindowSubscriptionTests : BattleScreenFixture
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const BindingFlags StaticFields = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const int Depth = 3;

    private static readonly Assembly[] Owned = [typeof(VNRecord).Assembly, typeof(SceneObject).Assembly];

    public WindowSubscriptionTests()
    {
        // The developer panel is a window too.
        DevelopmentMode.Enabled = true;
        WindowCatalogue.Register();
    }

    public override void Dispose()
    {
        DevelopmentMode.Enabled = false;
        base.Dispose();
    }

    [Fact]
    public void A_closed_window_leaves_no_handler_on_any_event()
    {
        // The two full screens are the fixture's own ground: the title and the main UI it runs in.
        var windows = WindowCatalogue.Entries.Where(e => e.Build is not null
            && (e.Window is > UIManager.UIWindowType.EndUIScreen || e.Screen is not null and not ScreenType.Battle));
        // Every window is opened and closed first, and the live objects are walked once for them all.
        var closed = new Dictionary<object, string>(ReferenceEqualityComparer.Instance);
        foreach (var entry in windows)
        {
            foreach (var component in OpenAndClose(entry))
                closed.TryAdd(component, entry.Path);
        }
        var kept = HandlersOf(closed).ToList();

        Assert.True(kept.Count == 0, "handlers left behind by closed windows:\n" + string.Join("\n", kept));
    }

    [Fact]
    public void A_window_that_never_lets_go_of_an_event_is_named_with_the_event()
    {
        const UIManager.UIWindowType type = UIManager.UIWindowType.CreditPopup;
        Resources.RegisterTemplate(UIManager.WindowPath(type), () => WindowLayout.Popup<LeakingPopup>(type.ToString(), 200, 100, out _, out _).Root);

        var components = OpenAndClose(WindowEntry.Built(type, () => null!));
        var kept = HandlersOf(components.ToDictionary(c => c, _ => type.ToString(), ReferenceEqualityComparer.Instance)).ToList();

        Assert.Contains(kept, handler => handler.Contains("OnClearChapter", StringComparison.Ordinal) && handler.Contains(nameof(LeakingPopup.Cleared), StringComparison.Ordinal));
    }

    /// <summary>Opens the window or screen, closes it and returns its components once it is destroyed.</summary>
    private HashSet<object> OpenAndClose(WindowEntry entry)
    {
        var main = MainUI.Instance!;
        SceneObject window;
        if (entry.Window is { } type)
        {
            window = UI.SpawnUIScreen(type, true, []) ?? throw new InvalidOperationException(entry.Path + " did not open");
            Host.Step(3, 0.1f);
        }
        else
        {
            main.ChangeType(entry.Screen!.Value, []);
            Assert.True(RunUntil(() => main.currentScreen?.screenType == entry.Screen), $"{entry.Path} was not shown");
            window = main.currentScreen!.SceneObject;
        }
        var components = ComponentsUnder(window);

        if (entry.Window is not null)
            UI.CloseWindow(window);
        else
            main.ChangeType(ScreenType.Battle, []);
        Assert.True(RunUntil(() => window.IsDestroyed), $"{entry.Path} did not close");
        Host.Step();
        return components;
    }

    private static HashSet<object> ComponentsUnder(SceneObject root)
    {
        var found = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var stack = new Stack<Transform>([root.Transform]);
        while (stack.Count > 0)
        {
            var transform = stack.Pop();
            foreach (var component in transform.SceneObject.GetComponents<Component>())
                found.Add(component);
            foreach (var child in transform.Children)
                stack.Push(child);
        }
        return found;
    }

    /// <summary>Every event of every live object, and every static event, whose handler belongs to one of the closed components, named with its window.</summary>
    private static IEnumerable<string> HandlersOf(Dictionary<object, string> components)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var queue = new Queue<(object Value, int Level, string Where)>();
        // Delegates are read only where they back an event: a popup's callback field is the popup's own.
        foreach (var field in StaticReferenceFields)
        {
            if (field.GetValue(null) is { } value && (value is not Delegate || BacksEvent(field)))
                queue.Enqueue((value, 0, $"{field.DeclaringType!.Name}.{field.Name}"));
        }
        foreach (var root in SceneObject.RootObjects)
        {
            foreach (var component in ComponentsUnder(root).Where(c => !components.ContainsKey(c)))
                queue.Enqueue((component, 0, $"{root.Name}/{component.GetType().Name}"));
        }

        while (queue.Count > 0)
        {
            var (value, level, where) = queue.Dequeue();
            if (value is Delegate handler)
            {
                foreach (var one in handler.GetInvocationList())
                {
                    if (OwnerOf(one.Target, components) is { } window)
                        yield return $"{window}: {where}: {one.Method.DeclaringType?.Name}.{one.Method.Name}";
                }
                continue;
            }
            if (level > Depth || value is string or VNData or DataTable or JSONObject or Type or SceneObject or Transform || value.GetType().IsValueType
                || !seen.Add(value) || components.ContainsKey(value))
                continue;
            if (value is System.Collections.IEnumerable items && value.GetType().Assembly == typeof(List<>).Assembly)
            {
                // Vertices, pixels and other plain values hold no handler; boxing each would cost gigabytes.
                if (HoldsOnlyValues(value.GetType()))
                    continue;
                var itemsWhere = where + "[]";
                foreach (var item in value is System.Collections.IDictionary map ? map.Values : items)
                {
                    if (item is not null)
                        queue.Enqueue((item, level + 1, itemsWhere));
                }
                continue;
            }
            if (!Owned.Contains(value.GetType().Assembly))
                continue;
            foreach (var field in ReferenceFields(value.GetType()))
            {
                if (field.GetValue(value) is { } member && (member is not Delegate || BacksEvent(field)))
                    queue.Enqueue((member, level + 1, $"{where}.{field.Name}"));
            }
        }
    }

    private static readonly FieldInfo[] StaticReferenceFields = [.. Owned.SelectMany(a => a.GetTypes())
        .Where(t => !t.ContainsGenericParameters)
        .SelectMany(t => t.GetFields(StaticFields))
        .Where(f => !f.FieldType.IsValueType && !f.IsLiteral)];

    private static readonly Dictionary<Type, FieldInfo[]> FieldsOfType = [];

    /// <summary>The reference-typed instance fields of a type and its bases of the game and the engine.</summary>
    private static FieldInfo[] ReferenceFields(Type type)
    {
        if (!FieldsOfType.TryGetValue(type, out var fields))
        {
            var found = new List<FieldInfo>();
            for (var t = type; t is not null && Owned.Contains(t.Assembly); t = t.BaseType)
                found.AddRange(t.GetFields(Fields).Where(f => !f.FieldType.IsValueType));
            FieldsOfType[type] = fields = [.. found];
        }
        return fields;
    }

    /// <summary>An array or generic collection whose elements (a dictionary's values) are of a value type.</summary>
    private static bool HoldsOnlyValues(Type collection) =>
        collection.IsArray ? collection.GetElementType()!.IsValueType
            : collection.IsGenericType && collection.GetGenericArguments()[^1].IsValueType;

    private static bool BacksEvent(FieldInfo field) =>
        field.DeclaringType!.GetEvent(field.Name, BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic) is not null;

    /// <summary>The window of a handler's target that is one of the components, directly or as the captured owner of a lambda.</summary>
    private static string? OwnerOf(object? target, Dictionary<object, string> components)
    {
        if (target is null)
            return null;
        if (components.TryGetValue(target, out var window))
            return window;
        var type = target.GetType();
        if (!type.IsDefined(typeof(CompilerGeneratedAttribute)))
            return null;
        foreach (var field in type.GetFields(Fields).Where(f => !f.FieldType.IsValueType))
        {
            if (field.GetValue(target) is { } captured && components.TryGetValue(captured, out window))
                return window;
        }
        return null;
    }

    private sealed class LeakingPopup : UIPopup
    {
        protected override void OnEnable()
        {
            base.OnEnable();
            VNRecord.battleRecord!.OnClearChapter += Cleared;
        }

        public void Cleared()
        {
        }
    }
}
