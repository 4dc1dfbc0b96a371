namespace Engine;

/// <summary>Draws the frame: every enabled camera by depth, each with the renderables it sees.</summary>
internal static class CameraPass
{
    private static readonly List<Camera> cameras = [];
    private static readonly List<Renderable> renderables = [];
    private static readonly List<(Renderable Renderable, int Added)> visible = [];
    private static readonly List<(Camera Camera, int Added)> ordered = [];

    // Stable orders: equal keys keep the order the components were added.
    private static readonly Comparison<(Camera Camera, int Added)> byDepth = (a, b) =>
        a.Camera.Depth != b.Camera.Depth ? a.Camera.Depth.CompareTo(b.Camera.Depth) : a.Added.CompareTo(b.Added);

    private static readonly Comparison<(Renderable Renderable, int Added)> bySorting = (a, b) =>
        a.Renderable.SortingOrder != b.Renderable.SortingOrder ? a.Renderable.SortingOrder.CompareTo(b.Renderable.SortingOrder)
        : a.Renderable.SortingDepth != b.Renderable.SortingDepth ? a.Renderable.SortingDepth.CompareTo(b.Renderable.SortingDepth)
        : a.Added.CompareTo(b.Added);

    public static void DrawAll(IRenderer renderer)
    {
        renderer.Clear(Color.Black);
        cameras.Clear();
        renderables.Clear();
        foreach (var component in SceneGraph.Live)
        {
            if (!component.Runs)
                continue;
            if (component is Camera camera)
                cameras.Add(camera);
            else if (component is Renderable renderable)
                renderables.Add(renderable);
        }
        ordered.Clear();
        for (var i = 0; i < cameras.Count; i++)
            ordered.Add((cameras[i], i));
        ordered.Sort(byDepth);
        foreach (var (camera, _) in ordered)
            DrawCamera(renderer, camera);
    }

    private static void DrawCamera(IRenderer renderer, Camera camera)
    {
        var rect = camera.PixelRect;
        renderer.PushClip(rect);
        try
        {
            visible.Clear();
            var covered = false;
            foreach (var renderable in renderables)
            {
                if (!camera.Sees(renderable.SceneObject.Layer))
                    continue;
                visible.Add((renderable, visible.Count));
                covered = covered || renderable.CoversView(camera);
            }
            // PERF: a background under an opaque full-view picture would be filled only to be drawn over.
            if (camera.Background is { } background && !covered)
                renderer.FillRect(rect, background);
            visible.Sort(bySorting);
            foreach (var (renderable, _) in visible)
            {
                try
                {
                    renderable.Render(renderer, camera);
                }
                catch (Exception e)
                {
                    Log.Error($"[{renderable.GetType().Name}] Render of '{renderable.Name}' failed", e);
                }
            }
        }
        finally
        {
            renderer.PopClip();
        }
    }
}
