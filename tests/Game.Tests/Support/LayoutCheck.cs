using Engine.Skeletal;
using Engine.Widgets;

namespace Game.Tests.Support;

/// <summary>
/// The layout faults a player sees in a built window at the design size: a label's printed text
/// running out of its frame (the nearest sprite around it, else the popup's frame, else the screen),
/// a text shrunk below the smallest readable size, two labels whose texts overlap, and two buttons whose touch areas overlap (a small button inside
/// another's area, as on a card, and a tap-anywhere area over the whole screen are by design).
/// <c>PicturesOverText</c> adds the pictures drawn over a text, for windows checked in a state with their marks shown;
/// <c>FollowersOver</c> the units' names and bars drawn over the battle HUD. Run it on any window once it is laid out: <c>LayoutCheck.Faults(window, camera)</c>.
/// </summary>
public static class LayoutCheck
{
    /// <summary>Pixels a text may lean out of its frame (outlines, shadows, rounding).</summary>
    public const float Slack = 3;

    /// <summary>The smallest font size a text is read at on the design screen; a text shrunk below it is a smudge.</summary>
    public const int SmallestReadable = WindowLayout.SmallestFontSize;

    public static List<string> Faults(SceneObject window, Camera camera)
    {
        var faults = new List<string>();
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        // A label wholly off the screen is scrolled away (a map wider than the screen).
        var labels = window.GetComponentsInChildren<UILabel>()
            .Where(l => Shown(l) && l.PlainText.Trim().Length > 0 && Area(camera, l).Overlaps(screen))
            .ToList();
        // A text under a cover laid over its whole frame (a sold-out plate on a price) is not seen.
        var covers = window.GetComponentsInChildren<UISprite>().Where(s => Shown(s) && !s.IsHitTarget && s.Color.A == 255).ToList();
        labels.RemoveAll(l => FrameOf(window, l, camera)?.Item2 is { } frame && covers.Any(c => DrawnOver(c, l) && Within(frame, Area(camera, c))));
        foreach (var label in labels)
        {
            var text = Area(camera, label);
            if (FrameOf(window, label, camera) is not var (frameName, frame))
            {
                // Content that scrolls (a map, a list) may reach past the screen's edges.
                if (label.SceneObject.GetComponentInParent<WorldMap>() is not null || label.SceneObject.GetComponentInParent<UIScrollView>() is not null)
                    continue;
                (frameName, frame) = ("the screen", screen);
            }
            if (!Within(text, frame))
                faults.Add($"label {PathOf(label)} \"{Short(label.PlainText)}\" runs out of {frameName} ({Describe(text)} in {Describe(frame)})");
        }
        foreach (var label in labels.Where(l => l.FinalFontSize < SmallestReadable))
            faults.Add($"label {PathOf(label)} \"{Short(label.PlainText)}\" is shrunk to {label.FinalFontSize} px, below the smallest readable {SmallestReadable}");
        for (var i = 0; i < labels.Count; i++)
        {
            for (var j = i + 1; j < labels.Count; j++)
            {
                var overlap = Area(camera, labels[i]).Intersect(Area(camera, labels[j]));
                if (overlap.Width > Slack && overlap.Height > Slack)
                    faults.Add($"labels {PathOf(labels[i])} \"{Short(labels[i].PlainText)}\" and {PathOf(labels[j])} \"{Short(labels[j].PlainText)}\" overlap");
            }
        }
        faults.AddRange(ListsOverTexts(window, camera, labels));
        var buttons = window.GetComponentsInChildren<UIButton>()
            .Select(b => b.SceneObject.GetComponent<UIWidget>())
            .OfType<UIWidget>()
            .Where(w => w.IsHitTarget && Shown(w) && !Covers(Area(camera, w)))
            .ToList();
        for (var i = 0; i < buttons.Count; i++)
        {
            for (var j = i + 1; j < buttons.Count; j++)
            {
                var (a, b) = (buttons[i], buttons[j]);
                // A list's row takes touches only inside the list's clip.
                var (areaA, areaB) = (Drawn(camera, a), Drawn(camera, b));
                if (a.Transform.IsChildOf(b.Transform) || b.Transform.IsChildOf(a.Transform) || SmallerInside(areaA, areaB) || SmallerInside(areaB, areaA))
                    continue;
                var overlap = areaA.Intersect(areaB);
                if (overlap.Width > Slack && overlap.Height > Slack)
                    faults.Add($"buttons {PathOf(a)} and {PathOf(b)} overlap by {overlap.Width:0}x{overlap.Height:0}");
            }
        }
        return faults;
    }

    /// <summary>
    /// Marks and icons drawn over a shown text: a sprite above a label in the label's panel that covers
    /// part of its printed lines. A cover that dims the text's whole frame is by design. With
    /// <paramref name="buttons"/> a button's sprite over a text beside it counts too; with
    /// <paramref name="beneath"/> so does a sprite drawn under the text that lies across only part of
    /// it (an icon under a title's first letter; a field behind the whole text is its background).
    /// </summary>
    public static List<string> PicturesOverText(SceneObject window, Camera camera, bool buttons = false, bool beneath = false)
    {
        var faults = new List<string>();
        var labels = window.GetComponentsInChildren<UILabel>().Where(l => Shown(l) && l.PlainText.Trim().Length > 0).ToList();
        var pictures = window.GetComponentsInChildren<UISprite>()
            .Where(s => Shown(s) && (buttons || !s.IsHitTarget) && s.Color.A > 0)
            .ToList();
        foreach (var label in labels)
        {
            var text = Printed(camera, label);
            var frame = FrameOf(window, label, camera)?.Item2;
            foreach (var picture in pictures)
            {
                var over = DrawnOver(picture, label);
                if (!over && !(beneath && Apart(picture, label)))
                    continue;
                var area = Area(camera, picture);
                var overlap = area.Intersect(text);
                if (overlap.Width > Slack && overlap.Height > Slack && !(frame is { } f && Within(f, area)) && (over || !Within(text, area)))
                    faults.Add($"sprite {PathOf(picture)} is drawn {(over ? "over" : "under part of")} label {PathOf(label)} \"{Short(label.PlainText)}\"");
            }
        }
        return faults;
    }

    /// <summary>
    /// Marks and texts that run across a shown model: a picture or text of the model's panel reaching into
    /// the box the model's pose takes. The frame the model stands in and the floor under its feet are by design.
    /// </summary>
    public static List<string> PicturesOverModels(SceneObject window, Camera camera)
    {
        var faults = new List<string>();
        var widgets = window.GetComponentsInChildren<UIWidget>()
            .Where(w => Shown(w) && w.Color.A > 0 && (w is UISprite { IsHitTarget: false } || w is UILabel l && l.PlainText.Trim().Length > 0))
            .ToList();
        foreach (var model in window.GetComponentsInChildren<SkeletonAnimation>().Where(m => m.IsActiveAndEnabled && m.PanelDepth is not null))
        {
            if (!model.GetWorldBounds(out var min, out var max))
                continue;
            var (a, b) = (camera.WorldToScreenPoint(min), camera.WorldToScreenPoint(max));
            var box = new Rect(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Abs(b.X - a.X), Math.Abs(b.Y - a.Y));
            var panel = model.SceneObject.GetComponentInParent<UIPanel>();
            foreach (var widget in widgets.Where(w => w.SceneObject.GetComponentInParent<UIPanel>() == panel))
            {
                var area = widget is UILabel label ? Printed(camera, label) : Area(camera, widget);
                var floor = widget is UISprite && area.Center.Y >= box.Bottom - Slack;
                if (area.Intersect(box) is { Width: > Slack, Height: > Slack } && !Within(box, area) && !floor)
                    faults.Add($"{widget.GetType().Name} {PathOf(widget)} runs across model {PathOf(model)}");
            }
        }
        return faults;
    }

    /// <summary>
    /// What follows a unit (its name, bar, condition icons, a battle label) drawn over a text or a button of
    /// the screen: the HUD stands over what walks under it.
    /// </summary>
    public static List<string> FollowersOver(SceneObject screen, Camera camera)
    {
        var shown = screen.GetComponentsInChildren<UIWidget>().Where(w => Shown(w) && w.FinalAlpha > 0 && w.Color.A > 0).ToList();
        var followers = shown.Where(Follows).ToList();
        var hud = shown.Where(w => !Follows(w) && (w is UILabel label ? label.PlainText.Trim().Length > 0 : w.IsHitTarget && w.GetComponent<UIButton>() is not null)).ToList();
        return [.. from follower in followers
                   from part in hud
                   where DrawOrder(follower).CompareTo(DrawOrder(part)) > 0
                       && Area(camera, follower).Intersect(Area(camera, part)) is { Width: > Slack, Height: > Slack }
                   select $"{PathOf(follower)} is drawn over {PathOf(part)}{(part is UILabel text ? $" \"{Short(text.PlainText)}\"" : "")}"];
    }

    /// <summary>
    /// A HUD part standing over a unit on the field: a shown text or picture of <paramref name="hud"/> crossing the
    /// box of a unit's model seen through <paramref name="battleCamera"/>. The field's units stand clear of the HUD.
    /// </summary>
    public static List<string> HudOverUnits(SceneObject hud, Camera camera, Camera battleCamera, IEnumerable<SkeletonAnimation> models)
    {
        var parts = hud.GetComponentsInChildren<UIWidget>()
            .Where(w => Shown(w) && w.FinalAlpha > 0 && w.Color.A > 0 && (w is UISprite || w is UILabel l && l.PlainText.Trim().Length > 0))
            .ToList();
        var faults = new List<string>();
        foreach (var model in models.Where(m => m.IsActiveAndEnabled))
        {
            if (!model.GetWorldBounds(out var min, out var max))
                continue;
            var (a, b) = (battleCamera.WorldToScreenPoint(min), battleCamera.WorldToScreenPoint(max));
            var box = new Rect(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Abs(b.X - a.X), Math.Abs(b.Y - a.Y));
            faults.AddRange(parts.Where(p => Area(camera, p).Intersect(box) is { Width: > Slack, Height: > Slack })
                .Select(p => $"{p.GetType().Name} {PathOf(p)} stands over unit {PathOf(model)}"));
        }
        return faults;
    }

    private static bool Follows(UIWidget widget) => widget.SceneObject.GetComponentInParent<UIFollowUnit>() is not null;

    // Panels draw by sorting order, then depth; a panel's widgets by depth.
    private static (int, int, int) DrawOrder(UIWidget widget) =>
        widget.SceneObject.GetComponentInParent<UIPanel>() is { } panel ? (panel.SortingOrder, panel.Depth, widget.Depth) : (0, 0, widget.Depth);

    // A list's rows are drawn anywhere in its clip region: a text beside the list lying in that region is
    // run over once the list scrolls. A list with no rows shown (its empty mark up) draws nothing there.
    private static IEnumerable<string> ListsOverTexts(SceneObject window, Camera camera, List<UILabel> labels)
    {
        var beside = labels.Where(l => l.SceneObject.GetComponentInParent<UIScrollView>() is null).ToList();
        foreach (var view in window.GetComponentsInChildren<UIScrollView>().Where(v => v.IsActiveAndEnabled))
        {
            if (view.SceneObject.GetComponent<UIPanel>()?.ScreenClip(camera) is not { } clip
                || !view.SceneObject.GetComponentsInChildren<UIWidget>().Any(w => w is UILabel or UISprite && Shown(w) && w.SceneObject.GetComponentInParent<UIScrollView>() == view))
                continue;
            foreach (var label in beside)
            {
                if (Printed(camera, label).Intersect(clip) is { Width: > Slack, Height: > Slack })
                    yield return $"list {PathOf(view)} runs over label {PathOf(label)} \"{Short(label.PlainText)}\"";
            }
        }
    }

    /// <summary>The shown parts of the window's scrolling lists that lie under <paramref name="bar"/> (the manager's close bar).</summary>
    public static List<string> ListsUnder(SceneObject window, Camera camera, UIWidget bar)
    {
        var covered = Area(camera, bar);
        return [.. window.GetComponentsInChildren<UIWidget>()
            .Where(w => Shown(w) && w.SceneObject.GetComponentInParent<UIScrollView>() is not null)
            .Where(w => Drawn(camera, w).Intersect(covered) is { Width: > Slack, Height: > Slack })
            .Select(w => $"{PathOf(w)} lies under {PathOf(bar)}")];
    }

    // The part of the widget its panels' clipping leaves drawn.
    private static Rect Drawn(Camera camera, UIWidget widget) =>
        widget.SceneObject.GetComponentInParent<UIPanel>()?.ScreenClip(camera) is { } clip ? Area(camera, widget).Intersect(clip) : Area(camera, widget);

    // A sprite above the label in the same panel that is neither the label's own background nor inside it.
    private static bool DrawnOver(UISprite picture, UILabel label) => picture.Depth > label.Depth && Apart(picture, label);

    // Neither holds the other, in one panel.
    private static bool Apart(UISprite picture, UILabel label) =>
        !label.Transform.IsChildOf(picture.Transform)
        && !picture.Transform.IsChildOf(label.Transform)
        && picture.SceneObject.GetComponentInParent<UIPanel>() == label.SceneObject.GetComponentInParent<UIPanel>();

    // The printed lines inside the label's box, placed by its pivot.
    private static Rect Printed(Camera camera, UILabel label)
    {
        var box = Area(camera, label);
        var (min, max) = label.LocalRect;
        var scale = (max.X - min.X) > 0 ? box.Width / (max.X - min.X) : 1;
        var (width, height) = (Math.Min(label.PrintedSize.X * scale, box.Width), Math.Min(label.PrintedSize.Y * scale, box.Height));
        var pivot = PivotMath.Offset(label.Pivot);
        var across = label.Alignment switch
        {
            TextAlignment.Left => 0f,
            TextAlignment.Center => 0.5f,
            TextAlignment.Right => 1f,
            _ => pivot.X,
        };
        var x = box.X + ((box.Width - width) * across);
        var y = box.Y + ((box.Height - height) * (1 - pivot.Y));
        return new Rect(x, y, width, height);
    }

    private static bool Shown(UIWidget widget) =>
        widget.IsActiveAndEnabled && widget.Width > 0 && widget.Height > 0
        && (widget.SceneObject.GetComponentInParent<UIPanel>() is not { } panel || panel.IsVisible(widget));

    private static Rect Area(Camera camera, UIWidget widget)
    {
        var (min, max) = widget.LocalRect;
        return UIDrawContext.ScreenRect(camera, widget.Transform, min, max);
    }

    // The nearest shown sprite above the label; a label loose in a popup's content belongs to its frame.
    private static (string, Rect)? FrameOf(SceneObject window, UILabel label, Camera camera)
    {
        var centre = Area(camera, label).Center;
        for (var parent = label.Transform.Parent; parent is not null && parent != window.Transform.Parent; parent = parent.Parent)
        {
            // A caption set beside its icon or box (its centre outside) is framed further up.
            if (parent.SceneObject.GetComponent<UISprite>() is { } sprite && Shown(sprite) && Area(camera, sprite) is var area && area.Contains(centre) && !Covers(area))
                return ("sprite " + parent.SceneObject.Name, area);
            if (parent.SceneObject.Name == "Content" && parent.Find("Frame")?.SceneObject.GetComponent<UISprite>() is { } frame && Shown(frame))
                return ("the popup's frame", Area(camera, frame));
        }
        return null;
    }

    // A touch area over the whole screen ("tap anywhere") lies under every button by design.
    private static bool Covers(Rect area) => area.Width >= Screen.Width && area.Height >= Screen.Height;

    private static bool SmallerInside(Rect inner, Rect outer) =>
        inner.Width * inner.Height < outer.Width * outer.Height * 0.5f && Within(inner, outer);

    private static bool Within(Rect inner, Rect outer) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack && inner.Right <= outer.Right + Slack && inner.Bottom <= outer.Bottom + Slack;

    private static string PathOf(Component component)
    {
        var names = new List<string>();
        for (var t = component.Transform; t is not null; t = t.Parent)
            names.Add(t.SceneObject.Name);
        names.Reverse();
        return string.Join("/", names.TakeLast(4));
    }

    private static string Short(string text) => text.Length > 30 ? text[..30] + "…" : text.Replace("\n", " ", StringComparison.Ordinal);

    private static string Describe(Rect r) => $"{r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0}";
}
