namespace Engine.Skeletal;

/// <summary>
/// The models of content/models, read once, and their templates: "unit/{name}", "weapon/{name}" or
/// "effect/{name}" by the model's kind. Each built object is a root named after the model with a
/// <see cref="SkeletonAnimation"/> playing the model's idle animation (or its one-shot, once).
/// </summary>
public static class ModelLibrary
{
    /// <summary>World units per authored unit: models are drawn 100 units to one world unit.</summary>
    public const float DefaultScale = 0.01f;

    private const string Extension = ".model";
    private static readonly Dictionary<string, ModelDefinition> models = new(StringComparer.Ordinal);

    public static IReadOnlyCollection<ModelDefinition> Models => models.Values;

    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content", "models");

    public static ModelDefinition? Find(string name) => models.GetValueOrDefault(name);

    /// <summary>Reads every model source of the folder (parts are read only where included); a bad source throws, naming its line.</summary>
    public static void Load(string? folder = null, float scale = DefaultScale)
    {
        folder ??= DefaultFolder;
        var reader = new ModelReader(name => ReadSource(folder, name), scale);
        var loaded = new Dictionary<string, ModelDefinition>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(folder, "*" + Extension).Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (IsModel(File.ReadAllText(file)))
                loaded[name] = reader.Read(name);
        }
        models.Clear();
        foreach (var (name, model) in loaded)
            models[name] = model;
    }

    /// <summary>Registers a template per model; call after the host is made (it resets resources).</summary>
    public static void RegisterAll()
    {
        foreach (var model in models.Values)
            Resources.RegisterTemplate(PathOf(model), () => Build(model));
    }

    public static string PathOf(ModelDefinition model) => model.Kind switch
    {
        ModelKind.Weapon => "weapon/" + model.Name,
        ModelKind.Effect => "effect/" + model.Name,
        _ => "unit/" + model.Name,
    };

    public static SceneObject Build(ModelDefinition model)
    {
        var root = new SceneObject(model.Name);
        var animation = root.AddComponent<SkeletonAnimation>();
        animation.AnimationName = model.DefaultAnimation;
        animation.Loop = !model.PlaysOnce;
        animation.Initialize(model.Data);
        return root;
    }

    private static string? ReadSource(string folder, string name)
    {
        // The reader has checked the name (a-z, 0-9, _), so it cannot leave the folder.
        var path = Path.Combine(folder, name + Extension);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    private static bool IsModel(string text)
    {
        foreach (var line in text.Split('\n'))
        {
            var trimmed = line.Trim();
            if (trimmed.Length == 0 || trimmed.StartsWith('#'))
                continue;
            return trimmed.StartsWith("model ", StringComparison.Ordinal);
        }
        return false;
    }
}
