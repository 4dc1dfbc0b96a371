using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The column of shortcut buttons at the right edge, above the boost: daily rewards, events, rankings, skill balls, sleep.</summary>
internal static class ShortcutLayout
{
    public const float X = 516;
    public const float FirstY = 96;
    public const int Width = 88;
    public const int Height = 40;
    public const int Gap = 4;
    public const int TabWidth = 26;

    /// <summary>The left edge of the slide tab, the column's leftmost part.</summary>
    public const float Left = X - (Width / 2f) - 16 - (TabWidth / 2f);

    /// <summary>Builds the column under <paramref name="parent"/>, whose own position is <paramref name="origin"/>, so the column keeps its place on screen.</summary>
    public static void Build(WindowLayout layout, SceneObject parent, System.Numerics.Vector2 origin)
    {
        var row = layout.Add(parent, "Shortcuts", X - origin.X, FirstY - origin.Y);
        SlideTab(layout, row);
        var daily = Add<DailyRewardBtn>(layout, row, 0, "shortcut_daily_reward", out var dailyButton);
        daily.btnObj = dailyButton;
        daily.badge = Badge(layout, dailyButton);
        var events = Add<AttendanceEventBtn>(layout, row, 1, "shortcut_event", out var eventButton);
        events.btnObj = eventButton;
        events.badge = Badge(layout, eventButton);
        Add<LeaderboardBtn>(layout, row, 2, "shortcut_rank", out var rankButton).btnObj = rankButton;
        var balls = Add<MecaBallBtn>(layout, row, 3, "shortcut_skill_ball", out var ballButton);
        balls.badgeIcon = Badge(layout, ballButton);
        Add<SleepModeBtn>(layout, row, 4, "shortcut_sleep", out var sleepButton).btnObj = sleepButton;
    }

    private static T Add<T>(WindowLayout layout, SceneObject row, int index, string term, out SceneObject button) where T : UIParts, new()
    {
        var holder = layout.Add(row, typeof(T).Name, 0, -index * (Height + Gap));
        var part = holder.AddComponent<T>();
        var background = layout.Sprite(holder, "Btn", UIArt.ButtonBlue, 0, 0, Width, Height, 32);
        var label = layout.Label(background.SceneObject, "Label", UIText.Term(term), 0, 0, 16, 33);
        label.Effect = LabelEffect.Shadow;
        var click = background.SceneObject.AddComponent<UIButton>();
        click.OnClickHandlers.Add(part switch
        {
            GuardedShortcut guarded => guarded.OnClickBtn,
            AttendanceEventBtn events => events.OnClickBtn,
            _ => throw new ArgumentException($"{typeof(T).Name} is no shortcut button."),
        });
        button = background.SceneObject;
        return part;
    }

    /// <summary>A tab left of the column that slides it off the right edge and back; the tab stays on screen.</summary>
    private static void SlideTab(WindowLayout layout, SceneObject row)
    {
        var slide = row.AddComponent<SlideMenu>();
        slide.btnObj = row;
        slide.showPos = row.Transform.LocalPosition;
        slide.hidePos = slide.showPos + new System.Numerics.Vector3(Width + 8, 0, 0);
        slide.isShow = true;
        var tab = layout.Sprite(row, "SlideTab", UIArt.ButtonBlue, -(Width / 2f) - 16, 0, TabWidth, Height, 32);
        var mark = layout.Label(tab.SceneObject, "Mark", ">", 0, 0, 18, 33);
        tab.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(() =>
        {
            slide.OnClickToggleBtn();
            mark.Text = slide.isShow ? ">" : "<";
        });
    }

    private static SceneObject Badge(WindowLayout layout, SceneObject button)
    {
        var badge = layout.Sprite(button, "Badge", UIArt.White, (Width / 2f) - 8, 12, 10, 10, 34, SpriteType.Simple);
        badge.Color = new Color(230, 40, 40);
        badge.SceneObject.SetActive(false);
        return badge.SceneObject;
    }
}
