using Engine;
using Engine.Localization;

namespace Vortane.QX;

/// <summary>
/// The game itself: the game's managers (<see cref="GameManagers"/>), the last of them the game
/// system, which opens the title on its first frame. The language sheet shipped with the program serves until the
/// downloaded one is loaded.
/// </summary>
public sealed class GameScene : ISceneSetup
{
    public const string SceneName = "game";

    public string Name => SceneName;

    public void Build()
    {
        LoadShippedLanguageSheet();
        WindowCatalogue.Register();
        RegisterTemplates();
        GameManagers.Create();
    }

    /// <summary>The game's own templates beside the models: weapons, the battle's effects, the maps, the story's pictures, the fireworks.</summary>
    public static void RegisterTemplates()
    {
        WeaponTemplates.RegisterAll();
        BattleEffectTemplates.RegisterAll();
        BattleMapTemplates.RegisterAll();
        StoryArt.RegisterAll();
        PortraitArt.RegisterAll();
        ResultFireworks.RegisterTemplate();
    }

    public static void LoadShippedLanguageSheet()
    {
        var sheet = Path.Combine(AppContext.BaseDirectory, "content", "lang.csv");
        if (!File.Exists(sheet))
            return;
        try
        {
            LocalizationManager.Source.ImportCsv(File.ReadAllText(sheet));
            LangSettingUI.ApplySaved();
        }
        catch (FormatException e)
        {
            Log.e($"[GameScene] The shipped language sheet could not be read: {e.Message}");
        }
    }
}
