using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The logo splash: the logo fades in and out over 2.1 s, then the front background fades away over
/// 0.4 s and the game scene is loaded. A tap skips to the game scene at once.
/// </summary>
public sealed class SplashUI : Component
{
    public enum animationStep
    {
        None = 0,
        Logo_Show = 1,
        Delay = 2,
        End = 3,
    }

    public const float LogoShowTime = 2.1f;
    public const float DelayTime = 0.4f;
    public const string LogoSound = "logo";

    /// <summary>The scene the splash hands over to.</summary>
    public static string NextScene { get; set; } = GameScene.SceneName;

    internal static void Reset() => NextScene = GameScene.SceneName;

    public float ManualHeight { get; set; } = Util.ManualHeight;

    public float ManualWidth { get; set; } = Util.ManualWidth;

    public UIRoot? uiRoot { get; set; }

    public bool isStart { get; private set; }

    public UITexture? logo_1 { get; set; }

    public UITexture? logo_2 { get; set; }

    public UITexture? bg_1 { get; set; }

    public UITexture? bg_2 { get; set; }

    public float animationTImer { get; private set; }

    public float animationEndTIme { get; private set; } = 0.5f;

    /// <summary>The logo that fades in and out.</summary>
    public UITexture? logo { get; set; }

    public animationStep mStep { get; private set; }

    /// <summary>Widgets whose alpha follows the logo's (its caption).</summary>
    public List<UIWidget> logoParts { get; } = [];

    protected override void Awake()
    {
        if (uiRoot is not null)
            uiRoot.ManualHeight = UIRoot.FitHeight(ManualHeight, ManualWidth, Screen.Width, Screen.Height);
    }

    protected override void Start()
    {
        isStart = true;
        SetStep(animationStep.Logo_Show);
    }

    protected override void Update()
    {
        if (!isStart)
            return;
        if (Input.Touches.Any(t => t.Phase == TouchPhase.Began))
        {
            Engine.Log.Info("[Splash] Skipped by a tap");
            SetStep(animationStep.End);
            return;
        }
        animationTImer += Time.DeltaTime;
        var f = Math.Min(animationTImer / animationEndTIme, 1f);
        switch (mStep)
        {
            case animationStep.Logo_Show:
                SetLogoAlpha(LogoAlpha(f));
                break;
            case animationStep.Delay:
                if (bg_2 is not null)
                    bg_2.Alpha = 1 - f;
                break;
        }
        if (animationTImer > animationEndTIme)
            SetStep(mStep + 1);
    }

    /// <summary>The logo's alpha at a share of its showing: eased in to 0.44, held, eased out from 0.56.</summary>
    public static float LogoAlpha(float f) => f switch
    {
        <= 0.44f => Ease.sineOut(Math.Min(f / 0.44f, 1f)),
        < 0.56f => 1f,
        _ => 1f - Ease.sineOut(Math.Min((f - 0.56f) / 0.44f, 1f)),
    };

    private void SetStep(animationStep step)
    {
        mStep = step;
        animationTImer = 0;
        switch (step)
        {
            case animationStep.Logo_Show:
                animationEndTIme = LogoShowTime;
                SetLogoAlpha(0);
                if (logo_2 is not null)
                    logo_2.Alpha = 0;
                SoundManager.instance?.PlaySound_Forced(LogoSound, 1f, false, 0.3f);
                Engine.Log.Info("[Splash] Logo shown");
                break;
            case animationStep.Delay:
                animationEndTIme = DelayTime;
                break;
            case animationStep.End:
                isStart = false;
                Engine.Log.Info($"[Splash] Loading the {NextScene} scene");
                SceneManager.LoadScene(NextScene);
                break;
        }
    }

    private void SetLogoAlpha(float alpha)
    {
        if (logo is not null)
            logo.Alpha = alpha;
        foreach (var part in logoParts)
            part.Alpha = alpha;
    }
}
