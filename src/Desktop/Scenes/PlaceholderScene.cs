using System.Numerics;
using Engine;

namespace Desktop.Scenes;

/// <summary>Shown until the title screen exists: the game's name and a frame counter.</summary>
public sealed class PlaceholderScene : ISceneSetup
{
    public const string SceneName = "placeholder";

    public string Name => SceneName;

    public void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        var lens = camera.AddComponent<Camera>();
        lens.Background = new Color(24, 28, 44);
        new SceneObject("Banner").AddComponent<PlaceholderBanner>();
    }
}
