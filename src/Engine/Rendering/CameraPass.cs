namespace Engine;

/// <summary>
/// Draws the frame: every enabled camera by depth, each with the renderables it sees. What is drawn
/// over wholly and opaquely is not drawn: the cameras below one that paints the whole screen (an
/// opaque background, or a renderable covering its view), and a camera's renderables sorted below
/// one that covers its view.
/// </summary>
internal static class CameraPass
{
    private static readonly List<Camera> cameras = [];
    private static readonly List<Renderable> renderables = [];
    private static readonly List<(Camera Camera, int Added)> ordered = [];
    private static readonly List<CameraDraw> draws = [];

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
        while (draws.Count < ordered.Count)
            draws.Add(new CameraDraw());
        // From the top down until a camera paints the whole screen: what lies below it is not drawn.
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        var lowest = 0;
        for (var i = ordered.Count - 1; i >= 0; i--)
        {
            var draw = draws[i];
            draw.Prepare(ordered[i].Camera, renderables);
            if (draw.PaintsWholeView && draw.Camera!.PixelRect.Covers(screen))
            {
                lowest = i;
                break;
            }
        }
        for (var i = lowest; i < ordered.Count; i++)
            draws[i].Draw(renderer);
        for (var i = 0; i < ordered.Count; i++)
            draws[i].Clear();
    }

    /// <summary>One camera's part of the frame: the renderables it sees in drawing order, from the first that shows.</summary>
    private sealed class CameraDraw
    {
        private readonly List<(Renderable Renderable, int Added)> visible = [];
        private int first;
        private bool covered;

        public Camera? Camera { get; private set; }

        /// <summary>Whether the camera paints every pixel of its view opaquely.</summary>
        public bool PaintsWholeView => covered || Camera?.Background is { A: 255 };

        public void Prepare(Camera camera, List<Renderable> all)
        {
            Camera = camera;
            visible.Clear();
            foreach (var renderable in all)
            {
                if (camera.Sees(renderable.SceneObject.Layer))
                    visible.Add((renderable, visible.Count));
            }
            visible.Sort(bySorting);
            first = 0;
            covered = false;
            // Every renderable is asked (a panel gathers its widgets there); the last that covers the view is the first drawn.
            for (var i = 0; i < visible.Count; i++)
            {
                if (visible[i].Renderable.CoversView(camera))
                {
                    first = i;
                    covered = true;
                }
            }
        }

        public void Draw(IRenderer renderer)
        {
            var camera = Camera!;
            var rect = camera.PixelRect;
            renderer.PushClip(rect);
            try
            {
                // PERF: a background under an opaque full-view picture would be filled only to be drawn over.
                if (camera.Background is { } background && !covered)
                    renderer.FillRect(rect, background);
                for (var i = first; i < visible.Count; i++)
                {
                    var renderable = visible[i].Renderable;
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

        public void Clear()
        {
            Camera = null;
            visible.Clear();
        }
    }
}
